using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Game.LocalServer.Auth;
using Game.LocalServer.Core;
using Microsoft.Extensions.Time.Testing;

namespace Game.LocalServer.Tests.Support;

/// <summary>The real server on a free port, in a folder of its own, with a clock that moves only when a test steps it.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string Password = "correct horse";

    private GameServer? running;

    private TestServer(Hashers hashers)
    {
        var folder = Directory.CreateTempSubdirectory("valdrune-").FullName;
        Options = new ServerOptions(folder) { Time = Clock, Seed = 7, Log = Failures.Enqueue, Hashers = hashers };
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 10, 0, 0, TimeSpan.Zero));

    public ServerOptions Options { get; private set; }

    /// <summary>What the server logged. It logs only its own faults, so anything left here fails the test.</summary>
    public ConcurrentQueue<string> Failures { get; } = [];

    /// <summary>Stays the same across restarts.</summary>
    public string Address => $"http://127.0.0.1:{Options.Port}";

    private GameServer Running => running ?? throw new InvalidOperationException("The server is stopped.");

    /// <param name="hashers">Where passwords are hashed; by default on the threads that every server shares.</param>
    public static async Task<TestServer> StartAsync(Hashers? hashers = null)
    {
        var server = new TestServer(hashers ?? Hashers.Shared);
        await server.RestartAsync();
        return server;
    }

    /// <summary>Steps the clock. The timed work that falls due has run when this returns.</summary>
    public void Advance(TimeSpan time) => Clock.Advance(time);

    public void Edit(Action<Kingdom> work) => Running.Edit(work);

    public T Read<T>(Func<Kingdom, T> work) => Running.Read(work);

    /// <summary>The code in the last e-mail sent to an address; none when it got no e-mail.</summary>
    public string? LastCodeSentTo(string email) => Directory.Exists(Options.OutboxFolder)
        ? Directory.GetFiles(Options.OutboxFolder).Order(StringComparer.Ordinal).Select(File.ReadAllText)
            .Where(mail => mail.StartsWith($"Para: {email}\n", StringComparison.Ordinal))
            .Select(mail => Regex.Match(mail, @"(?<= )\d{6}(?=\.)").Value)
            .LastOrDefault()
        : null;

    public async Task StopAsync()
    {
        if (running is not null)
            await running.DisposeAsync();
        running = null;
    }

    /// <summary>Stops the server if it runs, and starts it again on the same port and kingdom.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        running = await GameServer.StartAsync(Options);
        Options = Options with { Port = new Uri(running.Address).Port };
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.True(Failures.IsEmpty, string.Join('\n', Failures));
    }
}
