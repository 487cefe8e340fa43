using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Game.LocalServer;

/// <summary>A running game server for one kingdom, listening on loopback only. Disposing stops it.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromMilliseconds(300);

    private readonly KingdomFolder folder;
    private readonly PushHub hub = new();
    private readonly Steward steward;
    private readonly WebApplication app;

    private GameServer(ServerOptions options)
    {
        folder = KingdomFolder.Open(options.DataFolder, options.Log);
        steward = new Steward(folder.Store, hub, options);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.AddServerHeader = false;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        app = builder.Build();
        app.UseWebSockets();
        app.MapWhen(RealtimeEndpoint.Accepts, socket => socket.Run(new RealtimeEndpoint(steward, hub, options.Time).ServeAsync));
        Api.Map(new Routes(app, steward, options), options);
    }

    /// <summary>The base address for clients, such as "http://127.0.0.1:5000".</summary>
    public string Address => app.Urls.Single();

    /// <exception cref="ServerStartException">The port is taken, or the data folder is in use, unwritable or damaged.</exception>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var server = new GameServer(options);
        try
        {
            server.Edit(Api.Open);
            await server.ListenAsync(options.Port);
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    /// <summary>Runs a unit of work for whoever hosts the server, which is how tests and the benchmark seed a kingdom.</summary>
    public void Edit(Action<Kingdom> work) => steward.Run(kingdom =>
    {
        work(kingdom);
        return true;
    });

    public T Read<T>(Func<Kingdom, T> work) => steward.Run(work);

    // Off the caller's context, so that the server can be stopped after the game's loop has ended.
    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        using var grace = new CancellationTokenSource(StopGrace);
        hub.Stop();
        await app.StopAsync(grace.Token);
        await app.DisposeAsync();
        steward.Dispose();
        folder.Dispose();
    }));

    private async Task ListenAsync(int port)
    {
        try
        {
            await app.StartAsync();
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            throw new ServerStartException($"El puerto {port} está ocupado o reservado. Elige otro con --port.", failure);
        }
    }

    /// <summary>Leaves Ctrl+C and the process's signals to the program that hosts the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
