using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Game.Shared.Contracts.Auth;
using Game.Shared.Contracts.Errors;
using Game.Shared.Protocol;

namespace Game.LocalServer.Tests.Support;

/// <summary>An HTTP answer as it arrived.</summary>
public sealed record RawAnswer(int Status, string Body, string? ServerTime)
{
    /// <summary>The wait that the server asks for before the request is sent again; none when it asks for none.</summary>
    public string? RetryAfter { get; init; }

    /// <summary>The error code; none for a success.</summary>
    public string? Code => Status < 300 ? null : JsonSerializer.Deserialize<ErrorResponse>(Body, JsonSerializerOptions.Web)!.Code;

    public T As<T>()
    {
        Assert.True(Status < 300, Body);
        return JsonSerializer.Deserialize<T>(Body, JsonSerializerOptions.Web)!;
    }
}

/// <summary>Speaks the protocol by hand, for what the game's own client would never send.</summary>
public sealed class RawClient(TestServer server)
{
    public const string Device = "test-device";

    private static readonly HttpClient Http = new();

    public AuthTokensResponse Tokens { get; set; } = new();

    public Guid Id => Tokens.AccountId;

    public static async Task<RawClient> RegisterAsync(TestServer server, string email = "ana@example.com")
    {
        var client = new RawClient(server);
        var request = new RegisterRequest { Email = email, Password = TestServer.Password, DeviceId = Device };
        client.Tokens = (await client.PostAsync(ApiRoutes.Auth.Register, request)).As<AuthTokensResponse>();
        return client;
    }

    /// <summary>The next message of a socket; none once the server has closed it.</summary>
    public static async Task<RealtimeMessage?> ReceiveAsync(WebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new byte[ushort.MaxValue];
        var frame = await socket.ReceiveAsync(buffer, patience.Token);
        return frame.MessageType == WebSocketMessageType.Close
            ? null
            : JsonSerializer.Deserialize<RealtimeMessage>(buffer.AsSpan(0, frame.Count), JsonSerializerOptions.Web);
    }

    public Task<RawAnswer> GetAsync(string path) => SendAsync(new HttpRequestMessage(HttpMethod.Get, server.Address + path));

    /// <summary>Posts a record as JSON or a string as it stands, under the given idempotency key or a new one.</summary>
    public Task<RawAnswer> PostAsync(string path, object? body = null, string? key = null) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Post, server.Address + path)
        {
            Content = body is null
                ? null
                : new StringContent(body as string ?? JsonSerializer.Serialize(body, JsonSerializerOptions.Web)),
            Headers = { { ProtocolHeaders.IdempotencyKey, key ?? Guid.NewGuid().ToString() } },
        });

    public Task<RawAnswer> RefreshAsync(string refreshToken, string device = Device) =>
        PostAsync(ApiRoutes.Auth.Refresh, new RefreshRequest { RefreshToken = refreshToken, DeviceId = device });

    /// <summary>Opens a socket that has said nothing yet.</summary>
    public async Task<ClientWebSocket> OpenAsync()
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new UriBuilder(server.Address + ApiRoutes.Realtime) { Scheme = "ws" }.Uri, default);
        return socket;
    }

    /// <summary>Opens a socket and sends the authentication message, or another text in its place.</summary>
    public async Task<ClientWebSocket> ConnectAsync(string? hello = null)
    {
        var socket = await OpenAsync();
        hello ??= JsonSerializer.Serialize(new RealtimeAuthMessage { Token = Tokens.AccessToken }, JsonSerializerOptions.Web);
        await socket.SendAsync(Encoding.UTF8.GetBytes(hello), WebSocketMessageType.Text, endOfMessage: true, default);
        return socket;
    }

    private async Task<RawAnswer> SendAsync(HttpRequestMessage request)
    {
        // Tests of the game step the clock past a token's life; tests of sign-in want to see it expire.
        var signingIn = request.RequestUri!.AbsolutePath.StartsWith(ApiRoutes.Auth.Group, StringComparison.Ordinal);
        if (!signingIn && Id != Guid.Empty && Tokens.AccessTokenExpiresAt <= server.Clock.GetUtcNow())
            Tokens = (await RefreshAsync(Tokens.RefreshToken)).As<AuthTokensResponse>();

        request.Headers.Authorization = new("Bearer", Tokens.AccessToken);
        request.Headers.ConnectionClose = true;
        using var response = await Http.SendAsync(request);
        string? Header(string name) => response.Headers.TryGetValues(name, out var values) ? values.Single() : null;
        var body = await response.Content.ReadAsStringAsync();
        return new RawAnswer((int)response.StatusCode, body, Header(ProtocolHeaders.ServerTime))
        {
            RetryAfter = Header("Retry-After"),
        };
    }
}
