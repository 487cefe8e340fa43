namespace Game.Logic.Features.City.Presenter;

// Hosting the social panels, which have no view of their own, and the chat preview.
public sealed partial class CityPresenter
{
    private bool InAlliance => State.City?.Alliance is not null;

    private string PreviewChannel =>
        services.ChatPreviewChannel == ChatChannels.Alliance && InAlliance ? ChatChannels.Alliance : ChatChannels.Kingdom;

    public async Task OpenSocialAsync(int panel, CancellationToken cancellation)
    {
        if (!IsLoaded || !SocialPanels.IsSocial(panel))
            return;

        Selected = panel;
        if (panel == SocialPanels.Chat)
            Social.OpenChannel(PreviewChannel);

        // The panel appears at once and fills when its data arrives.
        var opening = Social.OpenAsync(panel, cancellation);
        RenderPanel();
        await opening;
        RenderSocial();
    }

    public async Task SelectChatPreviewAsync(string channel, CancellationToken cancellation)
    {
        if (!CanReadPreview(channel))
            return;
        services.ChatPreviewChannel = channel;
        RenderSocialBar();
        await RefreshChatPreviewAsync(cancellation);
    }

    public async Task RefreshChatPreviewAsync(CancellationToken cancellation)
    {
        if (!CanReadPreview(PreviewChannel))
            return;
        await Social.ReadPreviewAsync(PreviewChannel, cancellation);
        RenderSocialBar();
    }

    private bool CanReadPreview(string channel) =>
        State.IsLoaded && (channel == ChatChannels.Kingdom || (channel == ChatChannels.Alliance && InAlliance));

    private async Task SocialAsync(PanelButton button, CancellationToken cancellation)
    {
        var verb = button.Building;
        if (OnlyNavigates(verb) || IsCityAction(verb))
            await Social.ExecuteAsync(button, cancellation);
        else if (busy.IsBusy)
            return;
        else
            await busy.RunAsync(() => Social.ExecuteAsync(button, cancellation));

        if (ChangesAllianceBrief(verb))
            refreshRequested = true;
        Social.Changed = false;
        RenderSocial();
    }

    private static bool OnlyNavigates(string? verb) => verb is SocialVerbs.Tab or SocialVerbs.GoMission or SocialVerbs.Private;

    /// <summary>These come back through <see cref="ActResultAsync"/>, which takes the busy guard itself.</summary>
    private static bool IsCityAction(string? verb) => verb
        is SocialVerbs.Create or SocialVerbs.Donate or SocialVerbs.ClaimGifts or SocialVerbs.Bell or SocialVerbs.ClaimBell
        or SocialVerbs.Buy or SocialVerbs.ClaimMission or SocialVerbs.ClaimMail or SocialVerbs.AskHelp or SocialVerbs.Redeem;

    /// <summary>These change what the snapshot says of the alliance, but are not answered with a snapshot.</summary>
    private static bool ChangesAllianceBrief(string? verb) => verb
        is SocialVerbs.Join or SocialVerbs.Leave or SocialVerbs.Accept or SocialVerbs.Reject
        or SocialVerbs.Kick or SocialVerbs.Promote or SocialVerbs.Demote or SocialVerbs.HelpAll;

    /// <summary>Where a mission sends the player: a screen, or else the best building with that id.</summary>
    private Task GoAsync(string screen) => screen switch
    {
        "map" => Done(OpenMap),
        "alliance" => OpenSocialAsync(SocialPanels.Alliance, CancellationToken.None),
        _ when BuildingsOf(screen).MaxBy(building => building.Level) is { } best => Done(() => SelectSlot(best.Slot)),
        _ => Done(ClosePanel),
    };
}
