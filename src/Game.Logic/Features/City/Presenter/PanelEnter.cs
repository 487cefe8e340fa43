namespace Game.Logic.Features.City.Presenter;

/// <summary>The button that Enter presses from a panel's field: the one that takes what that field holds.</summary>
/// <remarks>The chat and the profile have an editor of their own, which sends by itself.</remarks>
public static class PanelEnter
{
    // By field: the first holds a gift code or a name to look for, the second only the tag that founding asks for. Founding
    // is paid for, so it is pressed from the tag alone; a name typed in the search box is looked for, whatever the tag holds.
    private static readonly string[][] VerbsOfField = [[SocialVerbs.Redeem, SocialVerbs.Search], [SocialVerbs.Create]];

    /// <summary>Null where no enabled button takes that field.</summary>
    public static PanelButton? Of(PanelDisplay display, int field) =>
        (VerbsOfField.ElementAtOrDefault(field) ?? []).Select(verb => display.Buttons.FirstOrDefault(button =>
                button is { Action: PanelAction.Social, Enabled: true } && button.Building == verb))
            .FirstOrDefault(button => button is not null);
}
