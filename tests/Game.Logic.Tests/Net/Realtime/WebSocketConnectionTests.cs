/*
 * Runs the connection over real WebSocket framing without a network. A server-side WebSocket
 * writes one message into a memory stream, the stream is rewound, and a client-side WebSocket on
 * that stream is handed to the connection under test.
 */
using System.Net.WebSockets;

namespace Game.Logic.Tests.Net.Realtime;

public sealed class WebSocketConnectionTests
{
    /// <summary>
    /// The size cap is inclusive. A binary message yields an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(WebSocketConnection.MaxMessageBytes, WebSocketMessageType.Text, WebSocketConnection.MaxMessageBytes)]
    [InlineData(10, WebSocketMessageType.Binary, 0)]
    public async Task A_message_arrives_whole_and_a_binary_one_empty(int bytes, WebSocketMessageType type, int length) =>
        Assert.Equal(length, (await ReceiveAsync(bytes, type))?.Length);

    [Fact]
    public Task One_byte_over_the_cap_fails_the_connection() =>
        Assert.ThrowsAsync<IOException>(() => ReceiveAsync(WebSocketConnection.MaxMessageBytes + 1, WebSocketMessageType.Text));

    // The platform would otherwise send a pong every half minute, where the client is to send nothing but its token.
    [Theory]
    [InlineData("ws://127.0.0.1:5000/ws")]
    [InlineData("wss://valdrune.test/ws")]
    public void The_platform_socket_keeps_no_time_of_its_own(string address)
    {
        using var socket = WebSocketConnection.NewSocket(new Uri(address));
        Assert.Equal(TimeSpan.Zero, socket.Options.KeepAliveInterval);
    }

    private static async Task<string?> ReceiveAsync(int bytes, WebSocketMessageType type)
    {
        // The zero bytes are valid UTF-8, one character each, so the text's length equals the byte
        // count.
        var wire = new MemoryStream();
        using var server = WebSocket.CreateFromStream(wire, new WebSocketCreationOptions { IsServer = true });
        await server.SendAsync(new byte[bytes], type, endOfMessage: true, default);
        // Both ends share one position; without the rewind the client would read from the end and
        // find nothing.
        wire.Position = 0;

        using var connection = new WebSocketConnection(
            (_, _) => Task.FromResult(WebSocket.CreateFromStream(wire, new WebSocketCreationOptions())));
        await connection.ConnectAsync(new Uri("ws://localhost/ws"), default);
        return await connection.ReceiveAsync(default);
    }
}
