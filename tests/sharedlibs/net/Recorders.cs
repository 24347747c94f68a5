/*
 * Turns callbacks into short texts that a test compares with the list it expects. The listener
 * puts its reports in a blocking queue, so they may arrive on another thread while the test waits.
 * The command keeps its answers in a plain list, which the test reads after running frames.
 */
using System.Collections.Concurrent;
using sharedlibs.rpc;

namespace Tervanholt.Net.Tests;

/// <summary>Writes down a connection's reports as short texts.</summary>
sealed class RecordingListener : ConnectionListener, StreamReadListener
{
    readonly BlockingCollection<string> reports = [];

    /// <summary>
    /// Waits up to 50 ms, and a report that does arrive is taken out of the queue.
    /// </summary>
    public bool isSilent => !reports.TryTake(out _, millisecondsTimeout: 50);

    /// <summary>
    /// Takes one report per expected text, waiting up to 20 seconds for each. A missing one turns
    /// into "nothing"; surplus reports stay queued for isSilent to find.
    /// </summary>
    public void Expect(params string[] expected) => Assert.Equal(
        expected, expected.Select(_ => reports.TryTake(out var report, 20_000) ? report : "nothing").ToList());

    public void OnConnectingFailure(ConnectingFailure failure) => reports.Add($"{failure}");
    public void OnConnected() => reports.Add("connected");
    public void OnDisconnected() => reports.Add("disconnected");
    public void OnSendError(byte[] payload, Exception? e) => reports.Add("send error");
    public void OnReceived(byte[]? payload) => reports.Add($"[{Convert.ToHexString(payload!)}]");
    public void OnReceiveError(Exception e) => reports.Add("receive error");
    public void OnPayLoadReceived(byte[] payload) => OnReceived(payload);
    public void OnReceiveEndWithError(Exception e) => OnReceiveError(e);
    public void OnStreamEnded() => reports.Add("end");
}

/// <summary>A command that writes down how it was answered.</summary>
sealed class RecordingCommand(long waitTime = 0) : IRpcCommand
{
    public const int Type = 7;

    /// <summary>
    /// Each call of GetRpcRequest returns this same object, so a test can read the id stamped on
    /// it.
    /// </summary>
    readonly RpcRequest request = new();

    public List<string> answers { get; } = [];

    public string ServiceName() => "toys";
    public int RpcType() => Type;
    public RpcRequest GetRpcRequest() => request;
    public void PrepareRpcRequest() => request.requestBody = [42];
    public void ReceivedError(RpcResponse rpcResponse) => answers.Add("error");
    public void ReceivedResponseBody(RpcResponse rpcResponse) => answers.Add("body");
    public long WaitTime() => waitTime;
}
