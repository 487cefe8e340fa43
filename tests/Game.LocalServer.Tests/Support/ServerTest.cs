/*
 * Starts a server and registers one player on it before each test, and disposes the server
 * afterwards, which fails the test if the server logged a fault.
 */
namespace Game.LocalServer.Tests.Support;

/// <summary>Gives each test a fresh server with one registered player.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Email = "ana@example.com";

    protected TestServer Server { get; private set; } = null!;

    protected RawClient Ana { get; private set; } = null!;

    public virtual async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync();
        Ana = await RawClient.RegisterAsync(Server, Email);
    }

    public virtual async Task DisposeAsync() => await Server.DisposeAsync();
}
