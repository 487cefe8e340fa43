namespace Game.Logic.Features.City.Model;

/// <summary>A button of a panel. The view hands it back unchanged, so it carries its action's two arguments.</summary>
/// <param name="Building">The first argument: the id of whatever the action is about, or a social verb.</param>
/// <param name="Target">The second argument, empty when the action takes none.</param>
public sealed record PanelButton(
    PanelAction Action, string? Building, string Label, bool Enabled, bool Primary, string Target = "") : IPressable
{
    /// <summary>The way of an arrow that steps through a list, in <see cref="Target"/>.</summary>
    public const string Previous = "previous", Next = "next";

    /// <summary>
    /// Its action and arguments, with the steps of one thing taken as one. An arrow is the way it steps, whatever it steps
    /// to: each press brings another neighbour under it, and the player who presses it again means the next step.
    /// </summary>
    public object Deed => IsArrow ? (Action, Target) : (StepOf(Action), Building, Target);

    private bool IsArrow => Action == PanelAction.SelectTech && Target is Previous or Next;

    public static PanelButton Plain(
        PanelAction action, string label, string? id = null, string target = "", bool enabled = true) =>
        new(action, id, label, enabled, Primary: false, target);

    public static PanelButton Main(
        PanelAction action, string label, string? id = null, string target = "", bool enabled = true) =>
        new(action, id, label, enabled, Primary: true, target);

    /// <summary>One of several choices, highlighted while it is the chosen one.</summary>
    public static PanelButton Tab(PanelAction action, string label, bool selected, string? id = null, string target = "") =>
        new(action, id, label, Enabled: true, selected, target);

    // A job that is sped up turns into one to finish for free, and a quest that is gone to into one to claim: a press aimed
    // at the one does the other no harm.
    private static PanelAction StepOf(PanelAction action) => action switch
    {
        PanelAction.Inspire => PanelAction.SpeedUp,
        PanelAction.ClaimQuest => PanelAction.GoToQuest,
        _ => action,
    };
}
