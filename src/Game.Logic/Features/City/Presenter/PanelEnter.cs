namespace Game.Logic.Features.City.Presenter;

/// <summary>The button that Enter presses from a panel's field: the one that sends what the fields hold.</summary>
/// <remarks>The chat and the profile have an editor of their own, which sends by itself.</remarks>
public static class PanelEnter
{
    // Founding an alliance takes both fields and comes first once it may; a name alone is looked for among the alliances.
    private static readonly string[] Verbs = [SocialVerbs.Redeem, SocialVerbs.Create, SocialVerbs.Search];

    /// <summary>Null where no enabled button takes the fields.</summary>
    public static PanelButton? Of(PanelDisplay display) =>
        Verbs.Select(verb => display.Buttons.FirstOrDefault(button =>
                button is { Action: PanelAction.Social, Enabled: true } && button.Building == verb))
            .FirstOrDefault(button => button is not null);
}
