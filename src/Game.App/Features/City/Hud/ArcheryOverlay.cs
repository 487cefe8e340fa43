/*
 * Draws an archery round and passes taps on its targets to it. Show starts the clock, Advance is
 * called each frame to redraw or to report the end, and Draw places the targets for a given
 * millisecond. The round itself decides what is visible, what a tap scores and when time is up;
 * this class keeps only the start time and the reused elements.
 */
using Game.App.Core.Widgets;
using Game.App.Features.City.Panel;
using Game.Logic.Features.City.Panels.Fair;
using Game.Logic.Features.City.Presenter;
using Game.Shared.Formulas;

namespace Game.App.Features.City.Hud;

/// <summary>The archery range, laid over the whole screen for the length of a round.</summary>
/// <param name="clock">Real time in seconds.</param>
internal sealed class ArcheryOverlay(Element root, PanelContext context, Func<double> clock)
{
    // Targets are placed in thousandths of the range.
    private const float UnitsPerPercent = 10;
    /// <summary>
    /// The dividing value for target size: 1 point gives a large target, 2 a medium one and 3 a
    /// small one.
    /// </summary>
    private const int MediumPoints = 2;

    /// <summary>
    /// Built on the first draw, so hiding a range that was never shown has nothing to do.
    /// </summary>
    private Range? range;
    private ArcheryRound? running;
    private double startedAt;

    /// <summary>
    /// Seconds since the start become whole milliseconds, cut off and not rounded: 2.5 seconds give
    /// 2500.
    /// </summary>
    private int ElapsedMs => (int)((clock() - startedAt) * 1000);

    /// <summary>Starts a round's clock, or hides the range for none.</summary>
    public void Show(ArcheryRound? round)
    {
        (running, startedAt) = (round, clock());
        if (round is null) range?.Layer.Visible = false;
        else Draw(round, 0);
    }

    /// <summary>Draws the running round. Answers it, once, when its time is up.</summary>
    public ArcheryRound? Advance()
    {
        if (running is not { } round) return null;
        var ms = ElapsedMs;
        if (round.IsOver(ms))
        {
            // Clearing the round first makes the next call answer null and makes later taps do
            // nothing. The layer stays visible until Show is called with null.
            running = null;
            return round;
        }

        Draw(round, ms);
        return null;
    }

    public void Draw(ArcheryRound round, int ms)
    {
        range ??= BuildRange();
        range.Layer.Visible = true;
        range.Targets.ShowOrHide([.. round.Visible(ms)], (Element element, ArcheryTarget target) =>
        {
            // Elements are reused for different targets, so each draw stores the index that a
            // press must report.
            element.UserData = target.Index;
            // A position of 250 thousandths becomes 25 percent of the layer, whatever its size.
            element.Left = Length.Percent(target.X / UnitsPerPercent);
            element.Top = Length.Percent(target.Y / UnitsPerPercent);
            element.SetClass("archery__target--small", target.Points > MediumPoints);
            element.SetClass("archery__target--medium", target.Points == MediumPoints);
            element.SetClass("archery__target--large", target.Points < MediumPoints);
        });
        range.Bar.Text = context.Texts.Format(FairKeys.ArcheryBar, round.SecondsLeft(ms), round.Score);
    }

    private Range BuildRange()
    {
        var layer = root.Append(new Element("archery blocks-input modal") { Name = "archery" });
        context.Pictures.SetImage(layer.Decorate(new Image("archery__background")), ArtAddresses.ArcheryBackground);
        return new Range(layer, layer.Decorate(new Label("archery__bar")), new ElementPool<Element>(layer, NewTarget));
    }

    private Element NewTarget()
    {
        var target = new Element("archery__target");
        context.Pictures.SetImage(target.Decorate(new Image("archery__target-art")), ArtAddresses.ArcheryTarget);
        target.Pressed += () =>
        {
            // Only a round begun with Show takes taps; one drawn directly through Draw leaves the
            // running field unset.
            if (running is not { } round || target.UserData is not int index) return;
            var ms = ElapsedMs;
            round.Tap(index, ms);
            // Redrawn at once, so the score and targets reflect the tap without waiting for the
            // next frame.
            Draw(round, ms);
        };
        return target;
    }

    private sealed record Range(Element Layer, Label Bar, ElementPool<Element> Targets);
}
