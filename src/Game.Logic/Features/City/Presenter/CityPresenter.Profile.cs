/*
 * Reads a player's profile from the map service and keeps it, with the page on show, the typed
 * text and the screenshot, for as long as the panel needs them. The overloads of OpenProfileAsync
 * end in one that stores the answer, resets the page state and opens the panel. Presses then
 * arrive as verbs in ProfileActionAsync, which turns a page or sends a request. Saving a change
 * reads the profile anew, while a report keeps the one already held.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.City.Presenter;

// A player's profile: opening it, changing one's own, and reporting another's.
public sealed partial class CityPresenter
{
    public const int ProfileSlot = -25;

    private const int ProfileInput = 0;
    private const string MainPage = "";

    private PlayerProfileDto? profile;
    private string profilePage = MainPage;
    /// <summary>
    /// Holds the new name on the rename page and the reason on the report page. SetInput writes it
    /// without redrawing the panel.
    /// </summary>
    private string profileInput = "";
    private string? reportScreenshot;
    /// <summary>
    /// Makes StepBack return to the map instead of just closing the panel.
    /// </summary>
    private bool profileFromMap;

    // The chat message that led to this profile, so that it can be reported from here.
    private long? profileMessage;

    /// <summary>Set by the view when the device can pick a picture.</summary>
    public bool CanAttachReportImage { get; set; }

    /// <summary>
    /// The "or" belongs to the pattern, so both pages count only while the profile is the selected
    /// panel.
    /// </summary>
    public bool IsEditingProfile => Selected == ProfileSlot && profilePage is ProfileVerbs.Rename or ProfileVerbs.Report;

    public Task OpenOwnProfileAsync(CancellationToken cancellation) =>
        State.City is { } city ? OpenProfileAsync(city.PlayerId, cancellation) : Task.CompletedTask;

    /// <summary>Opens the profile that the map asked for, if it did.</summary>
    public Task OpenRequestedProfileAsync(CancellationToken cancellation)
    {
        if (services.RequestedProfileTile is not var (x, y))
            return Task.CompletedTask;
        // Cleared before the read, so one request is served once even if the read fails.
        services.RequestedProfileTile = null;
        return OpenProfileAsync(() => services.Map.ProfileAtAsync(x, y, cancellation), fromMap: true, messageId: null);
    }

    public void SetReportScreenshot(string? image)
    {
        // A picture that arrives after the player has left the report page is dropped, and an
        // empty one leaves the present screenshot in place.
        if (Selected == ProfileSlot && profilePage == ProfileVerbs.Report && !string.IsNullOrEmpty(image))
            ShowScreenshot(image);
    }

    /// <summary>
    /// The button carries the player's id in Building and the chat message, if there is one, in
    /// Target. Without a valid id nothing opens.
    /// </summary>
    private Task OpenProfileAsync(PanelButton button, CancellationToken cancellation) =>
        Guid.TryParse(button.Building, out var player)
            ? OpenProfileAsync(player, cancellation, messageId: TargetNumbers.Signed<long>(button.Target))
            : Task.CompletedTask;

    private Task OpenProfileAsync(Guid player, CancellationToken cancellation, bool fromMap = false, long? messageId = null) =>
        OpenProfileAsync(() => services.Map.ProfileAsync(player, cancellation), fromMap, messageId);

    private async Task OpenProfileAsync(Func<Task<ApiResult<PlayerProfileDto>>> read, bool fromMap, long? messageId)
    {
        // A failed read changes nothing, so the panel and profile shown before stay as they were.
        if (await ReadAsync(read) is not { } found)
            return;
        (profile, profileFromMap, profileMessage) = (found, fromMap, messageId);
        (profilePage, profileInput, reportScreenshot) = (MainPage, "", null);
        // Comes last because Open draws the panel at once from the fields set above.
        Open(ProfileSlot);
    }

    private Task ProfileActionAsync(string verb, CancellationToken cancellation)
    {
        if (Selected != ProfileSlot || profile is not { } shown || busy.IsBusy)
            return Task.CompletedTask;

        // The order of the arms matters: Back and Detach serve both kinds of profile, then one's
        // own profile takes all other verbs, so the report arms below are reached only for another
        // player.
        return verb switch
        {
            ProfileVerbs.Back => Done(() => ShowProfilePage(MainPage)),
            ProfileVerbs.Detach => Done(() => ShowScreenshot(null)),
            _ when shown.Mine => OwnProfileActionAsync(shown, verb, cancellation),
            ProfileVerbs.Report => Done(() => ShowProfilePage(verb)),
            ProfileVerbs.SendReport when profilePage == ProfileVerbs.Report => SendReportAsync(shown, cancellation),
            ProfileVerbs.ReportChat when profileMessage is { } message => ReportMessageAsync(message, cancellation),
            _ => Task.CompletedTask,
        };
    }

    /// <summary>
    /// Exact verbs are tried before the prefix. What follows the ChooseHero prefix is the hero's
    /// id; the button that removes the hero sends the prefix alone, which gives an empty id.
    /// </summary>
    private Task OwnProfileActionAsync(PlayerProfileDto own, string verb, CancellationToken cancellation) => verb switch
    {
        ProfileVerbs.Stats or ProfileVerbs.WarStats or ProfileVerbs.WonderStats or ProfileVerbs.Heroes =>
            Done(() => ShowProfilePage(verb)),
        ProfileVerbs.Rename => Done(() => ShowProfilePage(verb, own.Name)),
        ProfileVerbs.SaveName when profilePage == ProfileVerbs.Rename =>
            SaveProfileAsync(own, new() { Name = profileInput }, cancellation),
        _ when verb.StartsWith(ProfileVerbs.ChooseHero, StringComparison.Ordinal) =>
            SaveProfileAsync(own, new() { Hero = verb[ProfileVerbs.ChooseHero.Length..] }, cancellation),
        _ => Task.CompletedTask,
    };

    private async Task SaveProfileAsync(PlayerProfileDto own, ChangeProfileRequest change, CancellationToken cancellation)
    {
        // On failure the page and the typed name stay, so the player can try again.
        if (!await ActResultAsync(token => services.Map.ChangeProfileAsync(change, token), cancellation))
            return;

        // The header shows the name, and the answer to a rename may still carry the old one.
        if (change.Name is not null)
            await RefreshAsync(cancellation);
        // Passing profileFromMap on keeps the way back to the map, which the reload would
        // otherwise reset to false.
        await OpenProfileAsync(own.Player, cancellation, profileFromMap);
    }

    private async Task SendReportAsync(PlayerProfileDto accused, CancellationToken cancellation)
    {
        var report = new PlayerReportRequest { Player = accused.Player, Reason = profileInput, Screenshot = reportScreenshot };
        // Only a report that went through leaves the page and drops the screenshot. After a
        // failure both stay, with the typed reason.
        if (await ActResultAsync(token => services.Map.ReportPlayerAsync(report, token), cancellation))
        {
            (profilePage, reportScreenshot) = (MainPage, null);
            ShowMessage(Texts.Get("profile.sent"));
        }
        RenderPanel();
    }

    private async Task ReportMessageAsync(long message, CancellationToken cancellation)
    {
        // Builds the button that the social panels would send, so a report from here takes the
        // same path. The redraw afterwards lets the page drop its own button once Social counts
        // the message as reported.
        var report = PanelButton.Plain(PanelAction.Social, "", SocialVerbs.Report, Targets.Number(message));
        await Social.ExecuteAsync(report, cancellation);
        RenderPanel();
    }

    /// <summary>
    /// Page and input change together because the pages share one input field; otherwise text from
    /// one page would turn up in the next. Renaming passes the present name as the starting text.
    /// </summary>
    private void ShowProfilePage(string page, string input = "")
    {
        (profilePage, profileInput) = (page, input);
        RenderPanel();
    }

    private void ShowScreenshot(string? image)
    {
        reportScreenshot = image;
        RenderPanel();
    }
}
