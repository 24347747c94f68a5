/*
 * Runs an RpcService against a TestGateway and checks what each side sees. The constructor records
 * the service's events as texts, connects and accepts, so each test begins connected with an empty
 * list. Owner passes each frame on to service.Update, which is why timeouts and answers are
 * awaited with host.Run or host.RunUntil. What the service sent is then read on the server's side,
 * in the order it was sent.
 */
using gateway.proto;
using sharedlibs.rpc;
using Tervanholt.Proto;

namespace Tervanholt.Net.Tests;

public sealed class RpcServiceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TestGateway server = new();
    // Patient, as are audit batches, because frames in a test go by faster than a real server answers.
    readonly RecordingCommand command = new(waitTime: 30);
    readonly RecordingCommand impatient = new(waitTime: 1);
    readonly List<string> events = [];
    readonly RpcServiceConfig settings = new() { MaxRequestWaitingSecs = 60 };
    readonly RpcService service;
    readonly Owner owner;

    public RpcServiceTests()
    {
        service = new RpcService(settings, server.config, new() { ticket = "ticket", userId = "user" });
        service.OnServerConnectedEvent += () => events.Add("connected");
        service.OnLoseConnectionEvent += () => events.Add("lost");
        service.OnRequestSendingFailureEvent += (_, _) => events.Add("given up");
        service.OnReceivingFailureEvent += () => events.Add("unreadable");
        service.OnServerPushEvent += _ => events.Add("push");
        service.OnMaintenanceEvent += () => events.Add("maintenance");
        service.OnRedirectHostEvent += (name, port) => events.Add($"go to {name}:{port}");
        service.OnNewerVersionEvent += (forced, _) => events.Add(forced ? "must upgrade" : "may upgrade");
        // Must be in place before Accept, whose frames reach the service through Owner.Update.
        owner = SceneObject.Spawn("owner").Add(new Owner { service = service });
        service.Connect(force: false);
        Accept();
    }

    public void Dispose()
    {
        // The service closes first, so it does not meet the server's end as a drop and try to
        // reconnect.
        service.Close(invokeCallback: false);
        server.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(false, "body")]
    [InlineData(true, "error")]
    public void ARequestIsStampedAndGetsOnlyItsOwnAnswer(bool fails, string answer)
    {
        Assert.True(service.SendRpcRequest(command));
        // Only one request may be open: this one is refused while the first waits for its answer.
        Assert.False(service.SendRpcRequest(new RecordingCommand()));
        var (header, request) = server.ReadRequest();
        Assert.Equal(
            ("toys", "1", "ticket", "user"), (header.service, header.tokenid, header.authentication, header.userId));
        Assert.Equal((1, RecordingCommand.Type, 42), (request.id, request.requestType, request.requestBody[0]));

        // The id fits but the type does not, so this counts as a push and leaves the request open.
        server.Answer(new RpcResponse { id = 1, requestType = 99 });
        server.Answer(
            new RpcResponse { id = 1, requestType = RecordingCommand.Type, error = fails ? new() : null },
            new GatewayResponseHeader { compressed = true, newversion = new() });
        host.RunUntil(() => !service.HasOutgoingRequest());

        Assert.Equal([answer], command.answers);
        Assert.Equal(["may upgrade", "push"], events.Order());
    }

    [Theory]
    [InlineData(GatewayStatus.GW_UNDER_MAINTENANCE, "maintenance")]
    [InlineData(GatewayStatus.GW_FORCED_UPGRADE_REQUIRED, "must upgrade")]
    [InlineData(GatewayStatus.GW_REDIRECT, "go to there:9")]
    public void GatewayNewsAndRubbishLeaveTheRequestWaiting(GatewayStatus status, string news)
    {
        service.SendRpcRequest(command);
        // Id and type match the open request, yet with these statuses the response must not be
        // taken as its answer.
        server.Answer(
            new RpcResponse { id = 1, requestType = RecordingCommand.Type },
            new GatewayResponseHeader { status = status, redirectHost = "there", redirectPort = 9 });
        // 0xFF is a varint that breaks off, and the next frame is empty. Both are reported as
        // unreadable and neither ends the request.
        server.WriteFrame([0xFF]);
        server.WriteFrame([]);
        host.RunUntil(() => events.Count == 3);

        Assert.Equal([news, "unreadable", "unreadable"], events);
        Assert.True(service.HasOutgoingRequest());
    }

    [Fact]
    public void AnUnansweredRequestIsSentFourTimesAndThenGivenUp()
    {
        var routine = owner.StartRoutine(service.SendRpcRequestRoutine(impatient));
        host.RunUntil(() => !routine.isRunning);

        // One send and three repeats, each under a new id; unread data afterwards would mean a
        // fifth.
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 4).Select(_ => server.ReadRequest().request.id).ToList());
        Assert.Equal(["given up"], events);
        Assert.False(server.hasUnreadData || service.HasOutgoingRequest());
    }

    [Fact]
    public void AnUnansweredPlainRequestIsGivenUpInTimeAndTheNextOneGoesOut()
    {
        service.SendRpcRequest(impatient);
        host.RunUntil(() => events.Contains("given up"));

        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 4).Select(_ => server.ReadRequest().request.id).ToList());
        Assert.True(service.SendRpcRequest(new RecordingCommand()));
        // The four tries used up ids 1 to 4, and the numbering runs on from one command to the
        // next.
        Assert.Equal(5, server.ReadRequest().request.id);
    }

    // The service's wait for an overdue answer, and a routine's wait for the request before its own, are in game time.
    [Fact]
    public void WhileGameTimeStandsStillSoDoTheWaitsForAnAnswer()
    {
        var resends = 0;
        service.OnSignalNetworkIssueEvent += signal => resends += signal == NetworkIssueSignalType.Sending ? 1 : 0;
        var later = new RecordingCommand(waitTime: 1);
        Time.timeScale = 0;
        service.SendRpcRequest(impatient);
        var routine = owner.StartRoutine(service.SendRpcRequestRoutine(later));
        host.Run(3);

        // Frames still run at time scale 0, but nothing is repeated, and id 0 shows that the
        // second command has not been stamped yet.
        Assert.Equal((0, 0), (resends, later.GetRpcRequest().id));
        Assert.True(routine.isRunning);

        Time.timeScale = 1;
        host.RunUntil(() => !routine.isRunning);
        Assert.Equal(["given up"], events);
        Assert.True(resends >= 3 && later.GetRpcRequest().id > 1);
    }

    [Fact]
    public void AServerThatHangsUpBetweenAnswersIsReconnected()
    {
        server.HangUp();
        host.RunUntil(() => events.Contains("connected"));
        // Accept() would clear the events that are checked next, so the steps are written out
        // here.
        server.Accept();

        Assert.Equal(["connected"], events);
        service.SendRpcRequest(command);
        Assert.Equal(1, server.ReadRequest().request.id);
    }

    /// <summary>
    /// Ten changes fill a batch, which goes without any waiting; three go only by age, within 5.1
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(3, 5.1)]
    public void AuditChangesGoWhenTheBatchIsFullOrOld(int count, double seconds)
    {
        for (var i = 0; i < count; i++)
            Assert.True(service.QueueAuditChange("toys", new Change()));
        host.Run(seconds);
        // The batch is out and unanswered, so a further change is refused. ForceFlush then sends
        // the same number of changes again, without the refused one.
        Assert.False(service.QueueAuditChange("toys", new Change()));
        service.ForceFlush();

        Assert.Equal(Enumerable.Range(0, count), server.ReadRequest().request.auditChanges.Select(change => change.id));
        Assert.Equal(count, server.ReadRequest().request.auditChanges.Count);
    }

    [Fact]
    public void AChangeForAnotherServiceAndAPauseEachSendTheBatch()
    {
        service.QueueAuditChange("toys", new Change());
        Assert.False(service.QueueAuditChange("pets", new Change()));
        Assert.Equal("toys", server.ReadRequest().header.service);

        server.Answer(new RpcResponse { id = 1 });
        // The condition itself queues the change: it fails until the answer has been handled, and
        // its first success ends the loop, so the change is queued once.
        host.RunUntil(() => service.QueueAuditChange("pets", new Change()));
        service.OnPause();
        Assert.Equal("pets", server.ReadRequest().header.service);
    }

    [Fact]
    public void WithoutAGatewayRequestsAndAnswersTravelBareAndAFailedWriteIsRepeated()
    {
        // The service reads this shared settings object when it sends, so a change after
        // construction still counts.
        settings.isGatewayRequest = false;
        service.SendRpcRequest(command);
        // Reports a failed write by hand. The request goes out again as id 2, and the answer below
        // has to carry that newer id.
        service.OnSendError([], new IOException());
        Assert.Equal([1, 2], new[] { server.ReadFrame(), server.ReadFrame() }
            .Select(frame => MessageReader.MergeFrom(new RpcRequest(), frame).id));

        server.WriteFrame(MessageWriter.ToBytes(new RpcResponse { id = 2, requestType = RecordingCommand.Type }));
        host.RunUntil(() => !service.HasOutgoingRequest());
        Assert.Equal(["body"], command.answers);
    }

    [Fact]
    public void AnImpatientCommandSendsTheCollectingBatchFirst()
    {
        service.QueueAuditChange("toys", new Change());
        owner.StartRoutine(service.SendRpcRequestRoutine(impatient));
        // The batch stays unanswered; 1.5 seconds outlast the command's wait of 1, so the command
        // itself must have followed by then.
        host.Run(1.5);

        Assert.Single(server.ReadRequest().request.auditChanges);
        Assert.Equal(RecordingCommand.Type, server.ReadRequest().request.requestType);
    }

    [Fact]
    public void ADropReconnectsUntilTheWindowHasPassed()
    {
        server.Reset();
        Accept();

        var attempts = 0;
        service.OnSignalNetworkIssueEvent +=
            signal => attempts += signal == NetworkIssueSignalType.Reconnecting ? 1 : 0;
        server.Reset();
        // With the server gone no attempt can succeed. The test's own Dispose disposes the server
        // a second time.
        server.Dispose();
        host.RunUntil(() => attempts > 2);
        Assert.DoesNotContain("lost", events);
        // The window is measured on the host's clock, so three minutes can pass without running
        // their frames.
        host.utcNow += TimeSpan.FromMinutes(3);
        host.RunUntil(() => events.Contains("lost"));
    }

    [Fact]
    public void TheOwnersCloseStaysClosedAndTheNextRequestGoesOutAfterResuming()
    {
        service.SendRpcRequest(command);
        service.Close(invokeCallback: true);
        server.WaitForHangUp();
        host.Run(1);
        // After a deliberate close, a second of frames must bring no new connection attempt.
        Assert.False(server.isKnockedAt);

        service.OnResume();
        Accept();
        service.SendRpcRequest(new RecordingCommand());
        service.SendSingletonRpc(new RecordingCommand());
        // The unanswered request with id 1 does not hold up the next one after resuming. The
        // singleton goes out beside an open request and keeps id 0.
        Assert.Equal((2, 0), (server.ReadRequest().request.id, server.ReadRequest().request.id));
    }

    /// <summary>
    /// Waits until the service reports the connection, takes it on the server, then clears the list
    /// so later checks do not see this event.
    /// </summary>
    void Accept()
    {
        host.RunUntil(() => events.Contains("connected"));
        server.Accept();
        events.Clear();
    }

    sealed class Owner : Component
    {
        public required RpcService service;

        protected override void Update() => service.Update();
    }

    /// <summary>
    /// Sets no id of its own: the service numbers the changes of a batch from 0.
    /// </summary>
    sealed class Change : IAuditChange
    {
        public override int AuditType() => 3;
        public override IMessage GetRequestBody() => new RpcError { code = 1 };
    }
}
