/*
 * Measures how long the health route takes to answer while many clients register and guess
 * passwords. A warm-up comes first; then the load runs in the background while one probe asks
 * again and again, and the slowest answer decides. The server is started before the test and
 * disposed of after it.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using static Game.Shared.Protocol.ApiRoutes.Auth;

namespace Game.LocalServer.Tests.Hosting;

// Alone, since what it times is how quickly a thread and a core are found for a request; other tests would take them.
[CollectionDefinition(nameof(PasswordLoadTests), DisableParallelization = true)]
[Collection(nameof(PasswordLoadTests))]
public sealed class PasswordLoadTests(ITestOutputHelper output) : IAsyncLifetime
{
    /// <summary>
    /// Together these make 20 × (3 registrations + 3 guesses) = 120 requests that carry a password.
    /// </summary>
    private const int Players = 20;
    private const int EachTime = 3;

    /// <summary>
    /// Used twice: it limits the probing, and then the wait for whatever load is left.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan SlowestHealth = TimeSpan.FromMilliseconds(300);

    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task Health_is_answered_at_once_while_many_passwords_are_hashed()
    {
        var probe = new RawClient(server);
        // The first requests also pay for loading and compiling code, which would otherwise count
        // as a slow answer.
        await SignUpAndGuessAsync(probe, "warm");
        await probe.GetAsync(ApiRoutes.Health);

        var load = Task.WhenAll(Enumerable.Range(0, Players)
            .Select(player => Task.Run(() => SignUpAndGuessAsync(new RawClient(server), $"p{player}"))));

        var (answers, slowest) = (0, TimeSpan.Zero);
        var watch = Stopwatch.StartNew();
        // A load that fails counts as completed too; its exception then comes out of the await
        // below.
        while (!load.IsCompleted && watch.Elapsed < Patience)
        {
            var asked = Stopwatch.StartNew();
            Assert.Equal(200, (await probe.GetAsync(ApiRoutes.Health)).Status);
            (answers, slowest) = (answers + 1, TimeSpan.FromTicks(Math.Max(slowest.Ticks, asked.Elapsed.Ticks)));
        }

        await load.WaitAsync(Patience);
        // The figures are written out on success as well, and serve as the message on failure.
        var figures = $"{answers} answers in {watch.Elapsed.TotalSeconds:F1} s, the slowest after {slowest.TotalMilliseconds:F0} ms";
        output.WriteLine(figures);
        Assert.True(slowest < SlowestHealth, figures);
    }

    private async Task SignUpAndGuessAsync(RawClient client, string name)
    {
        for (var i = 0; i < EachTime; i++)
            await RawClient.RegisterAsync(server, $"{name}.{i}@example.com");
        for (var i = 0; i < EachTime; i++)
        {
            // The guess is aimed at the first address registered above, so there is a real account
            // and password to check it against.
            var guess = new LoginRequest { Email = $"{name}.0@example.com", Password = "not the password", DeviceId = RawClient.Device };
            Assert.Equal(ErrorCodes.InvalidCredentials, (await client.PostAsync(Login, guess)).Code);
        }
    }
}
