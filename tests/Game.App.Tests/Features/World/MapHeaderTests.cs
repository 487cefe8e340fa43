/*
 * Lays out the map's real header at each common window size and checks its text, place and colours
 * as painted. The test hands the view one string, with or without the warning of attacks, and
 * expects it shown in two labels: the plain line and the warning. Each round sets the text on the
 * loop, steps for the layout and paints, because the colour checks look at painted pixels.
 */
using Game.App.Features.World;
using Game.Logic.Core;
using SkiaSharp;

namespace Game.App.Tests.Features.World;

/// <summary>The map's header in its real layout, fed by hand with no presenter behind it.</summary>
public sealed class MapHeaderTests : IDisposable
{
    private readonly Showcase<MapView> showcase = new("map.xml");

    public void Dispose() => showcase.Dispose();

    [Theory]
    [MemberData(nameof(WindowSizes.Common), MemberType = typeof(WindowSizes))]
    public void An_attack_s_warning_ends_the_header_in_the_colour_of_what_goes_wrong_and_edges_it_only_while_it_lasts(
        int width, int height)
    {
        var (ui, loop, texts) = (showcase.Ui, showcase.Loop, ShippedTexts.Spanish);
        showcase.Host.Display = new Display(width, height);
        var (bad, plain) = (ui.Colour("--bad"), ui.Colour("--text"));

        // The widest figures that the line is written with: the far corner of the world, and every march out.
        var place = texts.Format(TextKeys.MapHeader, 1, 159, 159) + " · " + texts.Format(TextKeys.MapHeaderVigor, 100, 100, 5, 5);
        var box = ui.Root.Get<Element>("header");
        var (line, warning) = (box.Get<Label>("header-place"), box.Get<Label>("header-warning"));
        var window = SKRect.Create(width, height);

        // Ends on 0 again, to show that the warning and the coloured edge go away once the attacks
        // are over.
        foreach (var attacks in new[] { 0, 12, 0 })
        {
            // The warning is joined straight to the line, and the view has to tell the two apart.
            var text = attacks > 0 ? place + texts.Format(TextKeys.MapHeaderIncoming, attacks) : place;
            loop.Invoke(() => showcase.View.ShowHeader(text));
            loop.Step();
            loop.Layers.Paint();

            Assert.Equal(place, Read(line));
            Assert.Equal(attacks > 0 ? "¡Ataques en camino: 12!" : "", warning.IsDisplayed ? Read(warning) : "");
            var lines = ShownLines(line).Concat(ShownLines(warning)).ToList();
            Assert.All(lines, each => Assert.True(window.Contains(ui.ToWindow(each.Bounds)), $"{each.Text} leaves the window"));
            Assert.All(lines, each => Assert.True(box.Bounds.Contains(each.Bounds), $"{each.Text} leaves the header"));
            // Both colours are checked, so a line painted partly in the warning's colour fails
            // too.
            Assert.All(ShownLines(line), each => Assert.True(
                ui.IsPaintedIn(each.Bounds, plain) && !ui.IsPaintedIn(each.Bounds, bad), $"{each.Text} is not plain"));
            Assert.All(ShownLines(warning), each => Assert.True(ui.IsPaintedIn(each.Bounds, bad), $"{each.Text} is not bad"));
            if (attacks > 0)
            {
                var icon = Painting.LeadingIcon(warning, 16);
                Assert.True(ui.ShowsPicture(icon, "UI/Icon/alert"), "the warning has no icon");
                Assert.All(ShownLines(warning), each => Assert.True(each.Bounds.Left >= icon.Right, $"{each.Text} is over the icon"));
            }

            // Compares two truths, so an edge that is missing during attacks fails just as one
            // that stays without them.
            Assert.True(ui.IsPaintedIn(Painting.TopEdge(box), bad) == attacks > 0, $"with {attacks} attacks, the edge is wrong");
        }

        // A hidden label gives no lines, so whatever it last held is not measured, and Assert.All
        // passes on the empty list.
        static IEnumerable<(string Text, SKRect Bounds)> ShownLines(Label label) => label.IsDisplayed ? label.Lines : [];

        // What the player reads: lines broken at spaces, with an ellipsis where a line was cut.
        static string Read(Label label) => string.Join(" ", label.Lines.Select(each => each.Text));
    }
}
