/*
 * Runs the real executable as a separate process, or a real window inside the test, to check how
 * the game starts, remembers a player, fails and closes. Executable wraps a process whose output
 * lines, error text and exit code the tests read, and VirtualScreen gives it a display, a mouse
 * and a keyboard. Controls are clicked by position, which LocateSignInControlsAsync takes from a
 * headless game beforehand. The tests that start an executable hand it a temporary data folder, or
 * a path beneath it, and Dispose deletes that folder.
 */
using System.Diagnostics;
using System.Numerics;
using Game.Desktop;
using Game.Engine.Assets;

namespace Game.Playthrough;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the data that another one left.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("valdrune-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_newcomer_registers_in_the_real_executable_and_is_remembered()
    {
        // The positions must be known before the executable starts, because from then on there are
        // just a screen and output lines to go by.
        var (email, register) = await LocateSignInControlsAsync();
        await using var screen = await VirtualScreen.StartAsync();
        await using var game = new Executable(screen, "--data-dir", folder);
        await game.WaitForLineAsync("[escena] Login");
        await screen.FocusGameAsync();

        await screen.ClickAsync(email);
        await screen.TypeAsync("ana@valdrune.test");
        await screen.PressAsync(Key.Tab);
        await screen.TypeAsync(TestServer.Password);
        await screen.ClickAsync(register);
        await game.WaitForLineAsync("[escena] City");

        var closing = Stopwatch.StartNew();
        // The tuple is evaluated from left to right, so the errors are read once the process has
        // ended and can add no more.
        Assert.Equal((0, ""), (await game.CloseAsync(), game.Errors));
        Assert.InRange(closing.Elapsed.TotalSeconds, 0, 5);
        Assert.Contains("[escena] City", await File.ReadAllTextAsync(Path.Combine(folder, "valdrune.log")));

        // Started after the first process has closed, because a folder in use is refused. Reaching
        // City without typing anything shows that the account was remembered in the folder.
        await using var again = new Executable(screen, "--data-dir", folder);
        await again.WaitForLineAsync("[escena] City");
    }

    [Fact]
    public async Task A_window_closes_at_once_while_its_rehearsal_is_stuck_and_frees_it_once_that_is_over()
    {
        await using var screen = await VirtualScreen.StartAsync();
        Processes.UseDisplay(screen.Display);
        using var stuck = new ManualResetEventSlim();

        // Should the close wait for the rehearsal, it would wait this long, and no longer than the test.
        using var unstick = new Timer(_ => stuck.Set(), null, TimeSpan.FromSeconds(3), Timeout.InfiniteTimeSpan);
        // The delegate never awaits and LongRunning gives it a thread of its own, so the window is
        // opened, drawn and disposed on one thread, while the rehearsal blocks on another.
        await Task.Factory.StartNew(() =>
        {
            var window = GameWindow.Open(new WindowOptions(DesktopGame.Title));
            using var loop = new GameLoop(window, new AssetCatalog(), TimeProvider.System);
            var rehearsal = window.RehearseDrawing(_ =>
            {
                stuck.Wait(); // on the rehearsal's thread, with its context current, as a call stuck in the driver
                return Task.CompletedTask;
            });
            Assert.NotNull(rehearsal);
            for (var frame = 0; frame < 10; frame++) window.Frame(loop, alwaysShow: true);

            var closing = Stopwatch.StartNew();
            window.Dispose();
            Assert.InRange(closing.Elapsed.TotalSeconds, 0, 0.5);
            // Proves that the quick close was not down to a rehearsal that had already finished.
            Assert.True(window.HeldByRehearsal);

            // Once it gets out of its frame, it stops and lets the rest of the window go.
            stuck.Set();
            Assert.True(rehearsal.Done.Wait(Processes.Patience));
            // The first Dispose left the window held, so it takes this second call, after the
            // rehearsal is done, to see it freed.
            window.Dispose();
            Assert.False(window.HeldByRehearsal);
        }, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    [Fact]
    public async Task What_keeps_the_game_from_starting_is_said_in_one_sentence()
    {
        await using var server = new Executable(null, "serve", "--port", "0", "--data-dir", folder);
        var port = (await server.WaitForLineAsync("http://127.0.0.1:")).Split("127.0.0.1:")[1].Split('.')[0];
        // The unwritable path lies beneath server.log, which has to be a file for the case to
        // work, as no folder can be made inside a file.
        var (spare, unwritable) = (Path.Combine(folder, "spare"), Path.Combine(folder, "server.log", "inside"));
        (string[] Arguments, string Complaint)[] cases =
        [
            (["--data-dir", spare], "ninguna pantalla"),
            (["--data-dir", folder], "en uso por otro reino"),
            (["--data-dir", unwritable], "No se puede escribir"),
            (["--data-dir", unwritable, "--server", "https://valdrune.test"], "No se puede escribir"),
            (["serve", "--port", port, "--data-dir", spare], "ocupado"),
            (["serve", "--port", "70000", "--data-dir", spare], "entre 0 y 65535"),
        ];

        // The server stays up throughout, since two of the cases need its folder and its port to
        // be taken. There is no screen either, which is the complaint of the first case.
        foreach (var (arguments, complaint) in cases)
        {
            await using var game = new Executable(null, arguments);
            Assert.Equal(1, await game.ExitCodeAsync());
            Assert.Contains(complaint, Assert.Single(game.Errors.Split('\n')));
        }

        Assert.Equal(0, await server.CloseAsync());
    }

    [Fact]
    public async Task A_bad_server_address_ends_in_failure_once_the_window_is_closed()
    {
        await using var screen = await VirtualScreen.StartAsync();
        await using var game = new Executable(screen, "--server", "http://valdrune.test", "--data-dir", folder);
        await game.WaitForLineAsync("debe ser HTTPS");

        // Closing the window normally must not turn the failure into a success: the exit code is
        // still 1.
        Assert.Equal(1, await game.CloseAsync());
        Assert.Single(game.Errors.Split('\n'));
    }

    /// <summary>Another process cannot be asked where its controls are, but a headless twin lays them out alike.</summary>
    private static async Task<(Vector2 Email, Vector2 Register)> LocateSignInControlsAsync()
    {
        // Both positions are read before the twin and its server are disposed, and hold for the
        // executable as long as the two windows have the same size.
        await using var server = await TestServer.StartAsync();
        await using var twin = new HeadlessGame(server);
        return (await twin.LocateAsync("email"), await twin.LocateAsync("register"));
    }
}
