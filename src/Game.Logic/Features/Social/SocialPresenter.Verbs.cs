/*
 * Turns a pressed button into a server call. ExecuteAsync offers the button's verb and target to
 * one group after another, and the first that answers with a task has taken it; null passes it on,
 * also when a target does not fit its verb. Calls that answer with a panel's own data are stored
 * through Fetch. Calls that answer with the city go through cityAction, and most then reload the
 * panel, since that answer is not the panel's data.
 */
using System.Globalization;

namespace Game.Logic.Features.Social;

// What the panels' buttons do. Each group answers null to a verb that is not its own.
public sealed partial class SocialPresenter
{
    /// <summary>
    /// Counted after trimming: RedeemAsync drops a code of 3 characters without a message and sends
    /// one of 4.
    /// </summary>
    public const int MinCodeLength = 4;

    /// <summary>
    /// Messages whose report the server accepted, remembered for as long as this presenter lives.
    /// </summary>
    private readonly HashSet<long> reported = [];

    public bool Reported(long id) => reported.Contains(id);

    /// <summary>Carries out a social button. An unknown verb, or a target that does not fit its verb, does nothing.</summary>
    public Task ExecuteAsync(PanelButton button, CancellationToken cancellation) =>
        AllianceVerb(button.Building, button.Target, cancellation)
        ?? MemberVerb(button.Building, button.Target, cancellation)
        ?? RewardVerb(button.Building, button.Target, cancellation)
        ?? ChatVerb(button.Building, button.Target, cancellation)
        ?? (button.Building == SocialVerbs.Tab ? TabAsync(button.Target, cancellation) : Task.CompletedTask);

    private Task? AllianceVerb(string? verb, string target, CancellationToken cancellation)
    {
        // A relation's target is an id and a state joined by a colon. The pattern wants exactly
        // two parts, so a target without a colon, or with two of them, falls through to null.
        return verb switch
        {
            SocialVerbs.Search => SearchAsync(Input(0).Trim(), cancellation),
            SocialVerbs.Create => CreateAsync(cancellation),
            SocialVerbs.Join when Guid.TryParse(target, out var alliance) => AllianceAsync(api.JoinAsync(alliance, cancellation)),
            SocialVerbs.Leave => AllianceAsync(api.LeaveAsync(cancellation)),
            SocialVerbs.HelpAll => AllianceAsync(api.HelpAllAsync(cancellation)),
            SocialVerbs.Relation when target.Split(':') is [var id, var state] && Guid.TryParse(id, out var other) =>
                AllianceAsync(api.SetRelationAsync(other, state, cancellation)),
            SocialVerbs.AskHelp =>
                cityAction(token => api.AskHelpAsync(AllianceNames.HelpConstruction, target, token), cancellation),
            SocialVerbs.Donate when target.Length > 0 => ActAsync(token => api.DonateAsync(target, token)),
            SocialVerbs.Buy when target.Length > 0 => ActAsync(token => api.BuyAsync(target, 1, token)),
            SocialVerbs.ClaimGifts => ActAsync(api.ClaimGiftsAsync),
            SocialVerbs.Bell => ActAsync(api.RingBellAsync),
            SocialVerbs.ClaimBell => ActAsync(api.ClaimBellAsync),
            _ => null,
        };

        // The answer is the city, so the alliance panel is read again to show what the action
        // changed there.
        Task ActAsync(CityCall call) => CityAsync(call, LoadAllianceAsync, cancellation);
    }

    private Task? MemberVerb(string? verb, string target, CancellationToken cancellation)
    {
        // Every verb of this group names a player, so a target that is no Guid cannot belong to
        // it.
        if (!Guid.TryParse(target, out var player))
            return null;

        // Null when no alliance is loaded or the player is not among its members. Promote and
        // Demote then do nothing, as a comparison with null is false; Accept and Reject do not
        // need a rank. Otherwise they send the neighbouring rank: from 3, Promote asks for 4 and
        // Demote for 2, and Demote stops at Recruit.
        var rank = Alliance?.Members.Find(member => member.PlayerId == player)?.Rank;
        return verb switch
        {
            SocialVerbs.Accept => AllianceAsync(api.AcceptAsync(player, cancellation)),
            SocialVerbs.Reject => AllianceAsync(api.RejectAsync(player, cancellation)),
            SocialVerbs.Kick => AllianceAsync(api.KickAsync(player, cancellation)),
            SocialVerbs.Promote when rank is not null => AllianceAsync(api.SetRankAsync(player, rank.Value + 1, cancellation)),
            SocialVerbs.Demote when rank > AllianceNames.Recruit =>
                AllianceAsync(api.SetRankAsync(player, rank.Value - 1, cancellation)),
            _ => null,
        };
    }

    private Task? RewardVerb(string? verb, string target, CancellationToken cancellation) => verb switch
    {
        SocialVerbs.ClaimMission when target.Length > 0 =>
            CityAsync(token => api.ClaimMissionAsync(target, token), LoadMissionsAsync, cancellation),
        SocialVerbs.GoMission => go(target),
        SocialVerbs.Redeem => RedeemAsync(cancellation),
        SocialVerbs.UseTitle => Fetch(api.TitleAsync(target, cancellation), missions => MissionsData = missions),
        SocialVerbs.ClaimMail when Guid.TryParse(target, out var letter) =>
            CityAsync(token => api.ClaimMailAsync(letter, token), LoadMailAsync, cancellation),
        SocialVerbs.ReadAll => Fetch(api.ReadMailAsync(Guid.Empty, cancellation), mail => MailData = mail),
        _ => null,
    };

    /// <summary>
    /// A message id must be plain digits, so "-5" or " 5" is no report. Block is a toggle: it sends
    /// the opposite of what IsBlocked says, and the answer replaces the list that IsBlocked reads.
    /// </summary>
    private Task? ChatVerb(string? verb, string target, CancellationToken cancellation) => verb switch
    {
        SocialVerbs.Send => SendAsync(cancellation),
        SocialVerbs.Report when long.TryParse(target, NumberStyles.None, CultureInfo.InvariantCulture, out var id) =>
            ReportAsync(id, cancellation),
        SocialVerbs.Block when Guid.TryParse(target, out var player) =>
            Fetch(api.BlockAsync(player, !IsBlocked(player), cancellation), privates => Privates = privates),
        SocialVerbs.Private when Guid.TryParse(target, out var player) => OpenPrivateAsync(player, cancellation),
        _ => null,
    };

    private Task AllianceAsync(Task<ApiResult<AllianceResponse>> call) => Fetch(call, mine =>
    {
        // Goes through TakeAlliance so that joining or leaving also drops the former alliance's
        // chat.
        TakeAlliance(mine);

        // Forgetting the list makes the next load search afresh.
        if (mine.Alliance is null)
            Search = null;
    });

    // The city shows the failures of its own actions.
    private async Task CityAsync(CityCall call, Func<CancellationToken, Task> reload, CancellationToken cancellation)
    {
        // On false the city took no answer, so there is nothing new to load.
        if (await cityAction(call, cancellation))
            await reload(cancellation);
    }

    private async Task CreateAsync(CancellationToken cancellation)
    {
        // Both inputs are read before the first wait, because the player may edit them or open
        // another panel during the call.
        var (name, tag) = (Input(0).Trim(), Input(1).Trim());
        if (!await cityAction(token => api.CreateAsync(name, tag, open: true, token), cancellation))
            return;

        // After a refusal the typed name and tag stay for another try. After success they are
        // cleared, unless another panel is open by now and the inputs are its own.
        if (Panel == SocialPanels.Alliance)
            Array.Fill(inputs, "");
        AllianceTab = SocialTabs.Members;
        await LoadAllianceAsync(cancellation);
    }

    private async Task RedeemAsync(CancellationToken cancellation)
    {
        var code = Input(0).Trim();
        // The length is tested first, so a code that is too short never reaches the server.
        if (code.Length < MinCodeLength || !await cityAction(token => api.RedeemAsync(code, token), cancellation))
            return;

        // By now the input may belong to another panel, and hold a chat draft.
        if (Panel == SocialPanels.Missions)
            SetInput(0, "");
        await LoadMissionsAsync(cancellation);
    }

    private async Task ReportAsync(long id, CancellationToken cancellation)
    {
        var result = await api.ReportAsync(id, cancellation);
        message(result.IsOk ? Texts.Get(SocialKeys.ChatReported) : Texts.Error(result.Code));
        if (!result.IsOk)
            return;

        // Marked only after success, so a report that failed can be sent again.
        reported.Add(id);
        Changed = true;
    }
}
