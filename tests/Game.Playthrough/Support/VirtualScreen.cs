using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Game.Desktop;
using SkiaSharp;

namespace Game.Playthrough.Support;

/// <summary>An X server of our own, with a mouse and a Spanish keyboard for the game's window, which fills it.</summary>
public sealed class VirtualScreen : IAsyncDisposable
{
    private const int DragSteps = 8;
    private const string Accented = "áéíóúÁÉÍÓÚ", Plain = "aeiouAEIOU";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("valdrune-screen-");
    private readonly Process server;
    private readonly int width, height;

    private VirtualScreen(int width, int height)
    {
        (this.width, this.height) = (width, height);
        server = Processes.Start("Xvfb", null,
            "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName, "-nolisten", "tcp", "-noreset");
        server.BeginErrorReadLine();
    }

    /// <summary>What DISPLAY must be for a program to appear here.</summary>
    public string Display { get; private set; } = "";

    public static async Task<VirtualScreen> StartAsync(int width = 1280, int height = 720)
    {
        var screen = new VirtualScreen(width, height);
        var number = await screen.server.StandardOutput.ReadLineAsync();
        screen.Display = ":" + (number ?? throw new IOException("Xvfb did not start."));
        using var keyboard = Processes.Start("setxkbmap", screen.Display, "es");
        await keyboard.ExitCodeAsync();
        return screen;
    }

    /// <summary>Waits for the game's window and, as a window manager would, gives it the keyboard.</summary>
    public Task FocusGameAsync() => SendAsync(
        "search", "--sync", "--onlyvisible", "--name", $"^{DesktopGame.Title}$", "windowmove", 0, 0, "windowfocus", "--sync");

    /// <summary>Press and release arrive together, faster than any frame.</summary>
    public Task ClickAsync(Vector2 at) => SendAsync([.. MoveTo(at), "mousedown", 1, "mouseup", 1]);

    public Task HoldAsync(Vector2 at, TimeSpan held) =>
        SendAsync([.. MoveTo(at), "mousedown", 1, "sleep", held.TotalSeconds, "mouseup", 1]);

    public Task DragAsync(Vector2 from, Vector2 to) => SendAsync(
    [
        .. MoveTo(from), "mousedown", 1,
        .. Enumerable.Range(1, DragSteps)
            .SelectMany(step => MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps)).Concat(["sleep", 0.02])),
        "mouseup", 1,
    ]);

    public Task TurnWheelAsync(Vector2 at, bool away) => SendAsync([.. MoveTo(at), "click", "--delay", 0, away ? 4 : 5]);

    /// <summary>An accented vowel is typed as a person types it: the dead key, then the letter.</summary>
    public Task TypeAsync(string text) => SendAsync(
    [
        "key",
        .. text.SelectMany(letter => Accented.IndexOf(letter) is >= 0 and var vowel
            ? ["dead_acute", $"{Plain[vowel]}"]
            : new[] { $"0x{(int)letter:x}" }),
    ]);

    public Task PressAsync(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        var name = key switch
        {
            Key.Enter => "Return",
            Key.Backspace => "BackSpace",
            Key.Space or Key.A or Key.C or Key.V or Key.X => key.ToString().ToLowerInvariant(),
            _ => key.ToString(),
        };
        var held = (modifiers.HasFlag(KeyModifiers.Control) ? "ctrl+" : "")
            + (modifiers.HasFlag(KeyModifiers.Shift) ? "shift+" : "");
        return SendAsync("key", held + name);
    }

    public async Task ScreenshotAsync(string name)
    {
        // The server keeps its frame buffer in this file: a header, then the pixels.
        var dump = await File.ReadAllBytesAsync(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var picture = SKImage.FromPixelCopy(info, dump.AsSpan(dump.Length - info.BytesSize));
        using var png = picture.Encode();
        await File.WriteAllBytesAsync(GameDriver.ScreenshotPath(name), png.ToArray());
    }

    public async ValueTask DisposeAsync()
    {
        await server.TerminateAsync();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private static object[] MoveTo(Vector2 at) => ["mousemove", (int)at.X, (int)at.Y];

    private async Task SendAsync(params object[] commands)
    {
        var words = commands.Select(word => Convert.ToString(word, CultureInfo.InvariantCulture)!);
        using var tool = Processes.Start("xdotool", Display, [.. words]);
        Assert.True(await tool.ExitCodeAsync() == 0, await tool.StandardError.ReadToEndAsync());
    }
}
