/*
 * Drives a headless game with random input. ActAsync draws one action per call; presses go through
 * PressAsync, which remembers what was pressed and leans towards what is new. An action that finds
 * nothing to press simply ends.
 */
using System.Numerics;

namespace Game.App.Tests.Abuse;

/// <summary>Does one thing at random with the mouse or the keyboard. It favours the open panel, to get deep into it.</summary>
internal sealed class Monkey(HeadlessGame game, int seed)
{
    private static readonly string[] Typed = [.. HostileKingdom.Texts, "", "40", "-1", "99999999999", "Los Lobos", "LOB"];
    private static readonly Display[] Displays = [new(1280, 720), new(960, 540), new(1280, 1024), new(1720, 720)];
    private static readonly int[] PauseSeconds = [1, 5, 30, 300, 3_600];

    /// <summary>
    /// Feeds every draw in this class, so a seed repeats its run only while the game responds
    /// alike; one extra draw shifts all later ones.
    /// </summary>
    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> presses = [];

    /// <summary>
    /// Draws a new point at each read, so a drag gets two separate ends.
    /// </summary>
    private Vector2 Anywhere => new(random.Next(game.Host.Display.Width), random.Next(game.Host.Display.Height));

    /// <summary>The open dialog or panel, or else the whole screen.</summary>
    private Element Foreground =>
        game.Ui.Root.Children.LastOrDefault(each => each.IsDisplayed && (each.HasClass("modal") || each.HasClass("panel")))
        ?? game.Ui.Root;

    /// <summary>
    /// The limits are cumulative and the first match wins: a roll of 60 passes 55 and stops at 63,
    /// giving that action 8 chances in 100.
    /// </summary>
    public Task ActAsync() => random.Next(100) switch
    {
        < 55 => PressAsync(Foreground.Descendants().OfType<Button>()),
        < 63 => PressAsync(game.Ui.Shown().OfType<Button>()),
        < 73 => PressAsync(Foreground.Descendants().Where(element => element.Children.Count == 0)),
        < 83 => TapWorldAsync(),
        < 89 => TypeAsync(),
        < 92 => game.PressAsync(Pick(Enum.GetValues<Key>()), Pick(Enum.GetValues<KeyModifiers>())),
        < 94 => game.DragAsync(Anywhere, Anywhere),
        < 96 => game.WheelAsync(Anywhere, random.Next(-3, 4)),
        < 99 => Do(() => game.Skip(TimeSpan.FromSeconds(Pick(PauseSeconds)))),
        _ => Do(() => game.Host.Display = Pick(Displays)),
    };

    private static Task Do(Action action)
    {
        action();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Cuts the label at its first digit, so "Level 3" and "Level 4" count as one kind.
    /// </summary>
    private static string KindOf(Element element) =>
        element + string.Concat(((element as Label)?.Text ?? "").TakeWhile(letter => !char.IsDigit(letter)));

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Clicks one of some elements, the more likely the less its kind has been pressed.</summary>
    private Task PressAsync(IEnumerable<Element> elements)
    {
        // The lowest score goes first. A kind never pressed scores below 1, one pressed four times
        // anywhere below 5, so worn kinds can still win.
        var byNovelty = elements.Where(element => element is { IsDisplayed: true, EnabledInHierarchy: true })
            .OrderBy(element => (1 + presses.GetValueOrDefault(KindOf(element))) * random.NextDouble());
        foreach (var element in byNovelty)
        {
            // Without a reachable point the next candidate is tried, and the press is not counted.
            if (game.Ui.Reach(element) is not { } position) continue;
            presses[KindOf(element)] = presses.GetValueOrDefault(KindOf(element)) + 1;
            return game.ClickAtAsync(position);
        }

        return Task.CompletedTask;
    }

    private async Task TypeAsync()
    {
        await PressAsync(Foreground.Descendants().Where(element => element is TextField or Slider));
        // Selects the old content, so that the typed text replaces it.
        await game.PressAsync(Key.A, KeyModifiers.Control);
        await game.TypeAsync(Pick(Typed));
    }

    /// <summary>Aims at what has a label over it, since most of the ground is bare.</summary>
    private Task TapWorldAsync()
    {
        // Aims up to 39 scaled units below a label, keeping points inside the window that no
        // interface element covers.
        var labels = game.Ui.Root.Get<Element>("labels").Children.Where(label => label.IsDisplayed)
            .Select(label => game.Ui.ToWindow(label.Bounds)).OrderBy(box => (box.Left, box.Top))
            .Select(box => new Vector2(box.MidX, box.Bottom + random.Next(40) * game.Ui.Scale))
            .Where(point => game.Ui.ToWindow(game.Ui.Root.Bounds).Contains(point.X, point.Y) && game.Ui.Pick(point) is null)
            .ToList();
        // Uses a label four times in five, if there is one.
        return game.ClickAtAsync(labels.Count > 0 && random.Next(5) > 0 ? Pick(labels) : Anywhere);
    }
}
