/*
 * Tests the UDP connection and the request service built for UDP against a bare socket on
 * loopback. The server learns the client's address only from a datagram it receives, so each test
 * that answers must first make the client send and then call Receive, which fills in the client
 * field. Service tests also need turns: Update lets the service work and host.Step moves the clock
 * on.
 */
using System.Net;
using System.Net.Sockets;
using sharedlibs.rpc;
using Tervanholt.Proto;

namespace Tervanholt.Net.Tests;

public sealed class UdpTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which the constructor copies into the config. The
    /// timeout turns a datagram that never comes into a failure instead of a hang.
    /// </summary>
    readonly UdpClient server = new(new IPEndPoint(IPAddress.Loopback, 0)) { Client = { ReceiveTimeout = 20_000 } };
    readonly NetworkConfig config;
    IPEndPoint? client;

    public UdpTests() => config = new NetworkConfig { port = ((IPEndPoint)server.Client.LocalEndPoint!).Port };

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void OversizedDatagramsGoNowhereAndAQuietCloseFreesThePort()
    {
        var listener = new RecordingListener();
        config.inBufferSize = 2;
        var connection = new NetworkUdpConnection(config, listener);
        connection.Connect();

        connection.Send(new byte[509]);
        connection.Send(new byte[508]);
        // The 509-byte datagram was sent first, so receiving 508 bytes here shows that it never
        // left.
        Assert.Equal(508, server.Receive(ref client).Length);
        server.Send([1, 2, 3], client);
        server.Send([1, 2], client);
        // With a two-byte buffer the three-byte datagram is an error, yet the connection goes on
        // to deliver the next one.
        listener.Expect("receive error", "[0102]");

        connection.Close(invokeCallback: false);
        connection.Send([1]);
        Assert.True(listener.isSilent);
        // Binding to the client's old address throws if the closed connection still holds the
        // port.
        new UdpClient(client!).Dispose();
    }

    [Fact]
    public void AConnectionConnectsOnceAndNeverAfterClosing()
    {
        var listener = new RecordingListener();
        var connection = new NetworkUdpConnection(config, listener);
        connection.Connect();
        connection.Connect();
        listener.Expect("InvalidConnectionState");

        connection.Send([1]);
        server.Receive(ref client);
        server.Send([2], client);
        server.Send([3], client);
        // The refused second Connect must leave the first one working, so both datagrams still
        // arrive.
        listener.Expect("[02]", "[03]");

        connection.Close(invokeCallback: true);
        connection.Connect();
        listener.Expect("disconnected", "InvalidConnectionState");
        Assert.Equal(NetworkState.Closed, connection.GetNetworkState());
    }

    [Fact]
    public void ARequestIsRepeatedUntilItsFirstAnswerAndDuplicatesAreDropped()
    {
        var (service, command, pushes) = (new UdpRpcService(new(), config), new RecordingCommand(), 0);
        service.OnServerPushEvent += _ => pushes++;
        service.SendRpcRequest(command);

        // Nothing is answered during these two rounds, so each must send another copy under the
        // same id, 1.
        for (var copy = 0; copy < 2; copy++)
        {
            service.Update();
            host.Step();
            Assert.Equal(1, MessageReader.MergeFrom(new RpcRequest(), server.Receive(ref client)).id);
        }

        server.Send([0xFF], client);
        foreach (var response in new RpcResponse[] { new() { id = 1 }, new() { id = 1 }, new() { serverPush = true } })
            server.Send(MessageWriter.ToBytes(response), client);
        // The push was sent last, after a lone 0xFF and two equal answers, so its arrival ends the
        // wait. The single "body" below shows that the second answer was dropped.
        SpinWait.SpinUntil(() => { service.Update(); return pushes > 0; }, millisecondsTimeout: 20_000);
        service.Destroy();

        Assert.Equal(["body"], command.answers);
        Assert.Equal(1, pushes);
    }

    [Fact]
    public void NothingGoesOutWhileStoppedOrAfterClearingExceptASingleRequest()
    {
        var service = new UdpRpcService(new(), config);
        service.Stop();
        service.SendRpcRequest(new RecordingCommand());
        service.Update();
        service.Clear();
        service.Start();
        service.Update();

        service.SendSingletonRpc(new RecordingCommand());
        // The service is destroyed before the server reads, so the single request must have gone
        // out without an Update. Being first in the socket with id 0, it also shows that the
        // cleared request was not sent.
        service.Destroy();

        var first = MessageReader.MergeFrom(new RpcRequest(), server.Receive(ref client));
        Assert.Equal((0, RecordingCommand.Type), (first.id, first.requestType));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(20, 12)]
    public void OnlyLossesThatGoOnCountAsALostConnection(int requests, int? lostAtSecond)
    {
        // The list holds int? so that SingleOrDefault gives null, not 0, when no loss was
        // reported; it throws if there was more than one.
        var (service, losses) = (new UdpRpcService(new(), config), new List<int?>());
        service.OnLoseConnectionEvent += () => losses.Add((int)Time.realTime);

        for (var second = 0; second < 20; second++)
        {
            if (second < requests)
                service.SendRpcRequest(new RecordingCommand());
            service.Update();
            // Each step is one second and the server never answers. One lost request in 20 seconds
            // raises nothing, while a new one every second raises the event once, at second 12.
            host.Step(frameTime: 1);
        }

        service.Destroy();
        Assert.Equal(lostAtSecond, losses.SingleOrDefault());
    }
}
