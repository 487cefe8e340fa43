/*
 * Composes the missions panel for one open tab. Compose has AddTab fill the shared line list, then
 * adds the buttons, the code field and the tabs with their counts of claimable rewards. Claims
 * decides the state of each reward, and RewardLine turns that state into a tone and, when ready, a
 * claim button. All countdowns are measured from the moment given to the constructor, so they
 * agree with each other. The event tab's lines come from the other part of the class.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.Social.Panels;

/// <summary>The missions panel: daily and weekly tasks, login calendars, the timed event, achievements and a guide.</summary>
internal sealed partial class MissionsPanel(CityCatalog catalog, Texts texts, DateTimeOffset now)
{
    private const int MaxCodeLength = 32;

    /// <summary>
    /// The topic builds two text keys, "guide.city" and "guide.city.detail" for the first entry, so
    /// a new topic needs both texts. The destination becomes the target of the entry's go button.
    /// </summary>
    private static readonly (string Topic, string Icon, string Destination)[] GuideTopics =
    [
        ("city", ArtAddresses.ItemIcon("speedup_build_15m"), CityCatalog.Citadel),
        ("wonders", ArtAddresses.ItemIcon("fortress_seal"), CityCatalog.Academy),
        ("gear", ArtAddresses.ItemIcon("chest_jewels"), CityCatalog.Forge),
        ("hunt", ArtAddresses.MonsterPortrait("dawn_stags"), "map"),
        ("fair", ArtAddresses.ItemIcon("fair_arcade_ticket"), CityCatalog.Fair),
    ];

    /// <summary>
    /// Shared by both parts of the class and never emptied, so each Compose needs a new instance.
    /// </summary>
    private readonly List<PanelLine> lines = [];

    private string ClaimedMark => CityTexts.Dot + texts.Get(SocialKeys.Claimed);

    private string LostMark => CityTexts.Dot + texts.Get(SocialKeys.CalendarLost);

    public PanelDisplay Compose(MissionsResponse? data, string tab, string code)
    {
        AddTab(data, tab);
        List<PanelButton> buttons = [];
        List<PanelInput> inputs = [];
        // Looks at all tabs, not just the open one: a ready weekly chest brings the button up on
        // the daily tab too. Without data each count is 0 and there is no button.
        if (tab != SocialTabs.Guide && SocialTabs.Missions.Any(id => Claims.MissionReady(id, data) > 0))
            buttons.Add(SocialButton.Main(SocialVerbs.ClaimMission, texts.Get("rewards.claim_all"), SocialApi.AllMissions));
        if (tab == SocialTabs.Calendar)
        {
            // The trimmed length decides whether the button is enabled, while the field gets the
            // code back as typed.
            var typed = code.Trim().Length >= SocialPresenter.MinCodeLength;
            inputs.Add(new PanelInput(0, texts.Get(SocialKeys.RedeemHint), code, MaxCodeLength));
            buttons.Add(SocialButton.Plain(SocialVerbs.Redeem, texts.Get(SocialKeys.RedeemButton), enabled: typed));
        }

        return new PanelDisplay(
            SocialPanels.Missions,
            texts.Get(SocialKeys.MissionsTitle),
            "",
            lines,
            [.. buttons, CityTexts.Close(texts)],
            Progress: tab == SocialTabs.Event ? EventProgress(data?.Event) : null,
            Tabs: SocialButton.Tabs(SocialTabs.Missions, tab, TabLabel),
            Inputs: inputs,
            Wide: tab is SocialTabs.Event or SocialTabs.Guide);

        string TabLabel(string id) => SocialTexts.Button(texts, SocialKeys.Tab(id), Claims.MissionReady(id, data));
    }

    /// <summary>
    /// The guide is tested before the data because its topics are fixed, so it can be read while
    /// the missions still load. The last branch takes any tab other than weekly as daily.
    /// </summary>
    private void AddTab(MissionsResponse? data, string tab)
    {
        if (tab == SocialTabs.Guide)
            AddGuide();
        else if (data is null)
            lines.Normal(texts.Get(SocialKeys.Loading));
        else if (tab == SocialTabs.Event)
            AddEvent(data.Event);
        else if (tab == SocialTabs.Calendar)
            AddCalendars(data);
        else if (tab == SocialTabs.Achievements)
            AddAchievements(data);
        else
            AddSet(tab == SocialTabs.Weekly ? data.Weekly : data.Daily);
    }

    private void AddGuide() => lines.AddRange(GuideTopics.Select(entry => new PanelLine(
        texts.Get($"guide.{entry.Topic}.detail"),
        LineTone.Normal,
        Go(entry.Destination),
        entry.Icon,
        Title: texts.Get($"guide.{entry.Topic}"))));

    private void AddSet(MissionSetDto set)
    {
        var resets = texts.Format(SocialKeys.Resets, Until(set.EndsAt));
        lines.Header(texts.Format(SocialKeys.Points, set.Points) + CityTexts.Dot + resets);
        // Sorting follows the order in which ClaimState declares its values: ready, in progress,
        // claimed. OrderBy is stable, so tasks in the same state keep the order they came in.
        // Reordering the enum would reorder this list.
        foreach (var task in set.Tasks.OrderBy(Claims.Of))
        {
            var text = ProgressText(SocialKeys.TaskLine, task.Goal, task.Progress, task.Amount, task.Points);
            // An unfinished task offers a way to where it is done; a ready one offers the claim in
            // the same place.
            if (task.Claimed)
                lines.Good(text + ClaimedMark);
            else
                lines.Normal(text, Claims.Of(task) == ClaimState.Ready ? SocialButton.Claim(texts, task.Key) : Go(task.Go));
        }

        // Chests keep their given order and are measured against the points of the whole set, not
        // a progress of their own.
        foreach (var chest in set.Chests)
        {
            var text = texts.Format(SocialKeys.ChestLine, chest.Points, RewardText(chest.Rewards));
            lines.Add(RewardLine(text, chest.Rewards, Claims.Of(chest, set.Points), chest.Key));
        }
    }

    private void AddAchievements(MissionsResponse data)
    {
        var noTitle = texts.Get(SocialKeys.NoTitle);
        var wearing = !string.IsNullOrEmpty(data.Title);
        // The button that takes the title off appears only while one is worn.
        lines.Header(
            texts.Format(SocialKeys.AchievementsHeader, wearing ? TitleName(data.Title) : noTitle),
            wearing ? SocialButton.Plain(SocialVerbs.UseTitle, noTitle) : null);

        foreach (var feat in data.Achievements.OrderBy(Claims.Of))
        {
            var grantsTitle = !string.IsNullOrEmpty(feat.Title);
            var text = ProgressText(SocialKeys.AchievementLine, feat.Goal, feat.Progress, feat.Amount, RewardText(feat.Rewards));
            if (grantsTitle)
                text += CityTexts.Dot + texts.Format(SocialKeys.AchievementTitle, TitleName(feat.Title));
            if (feat.Claimed)
                text += ClaimedMark;

            var line = RewardLine(text, feat.Rewards, Claims.Of(feat), feat.Key);
            // RewardLine leaves a claimed achievement without a button, so the place is free for
            // wearing the title it granted.
            lines.Add(feat.Claimed && grantsTitle ? line with { Button = Wear(feat.Title, feat.Title == data.Title) } : line);
        }
    }

    private void AddCalendars(MissionsResponse data)
    {
        // Requires an open calendar with at least one day, so the cap in the header has a real
        // upper end: on day 9 of 7 it shows 7.
        if (data.Welcome is { Open: true, Days.Count: > 0 and var days } welcome)
        {
            lines.Header(texts.Format(SocialKeys.Welcome, Math.Min(welcome.Today, days), days));
            lines.Good(texts.Get(SocialKeys.WelcomeHero));
            // Here Claimed is a running number: 3 means that days 1 to 3 are taken. The monthly
            // calendar lists its claimed days instead, which is why AddDays receives a test and
            // not a number.
            AddDays(welcome, days, day => day <= welcome.Claimed, missedAreLost: false);
        }

        if (data.Monthly is { Days.Count: > 0 } monthly)
        {
            lines.Header(texts.Format(SocialKeys.Monthly, monthly.ClaimedDays.Count, monthly.Length, Until(monthly.EndsAt)));
            // The smaller of the two bounds keeps AddDays inside the list: a length of 31 with 30
            // rewards stops at day 30.
            AddDays(monthly, Math.Min(monthly.Length, monthly.Days.Count), monthly.ClaimedDays.Contains, missedAreLost: true);
        }
    }

    private void AddDays(CalendarDto calendar, int days, Func<int, bool> isClaimed, bool missedAreLost)
    {
        if (!calendar.Ready)
            lines.Normal(texts.Format(SocialKeys.CalendarNext, Until(calendar.NextAt)));
        for (var day = 1; day <= days; day++)
        {
            // Days count from 1, the list from 0.
            var reward = calendar.Days[day - 1];
            var text = texts.Format(SocialKeys.CalendarDay, day); // a tile of the calendar: its stamps show the reward
            // Only today's reward can be ready. Later days, and earlier ones left unclaimed, come
            // out as in progress.
            var state = Claims.Of(isClaimed(day), reached: calendar.Ready && day == calendar.Today);
            var line = RewardLine(state == ClaimState.Claimed ? text + ClaimedMark : text, reward, state, calendar.Key);
            // With today as day 5 and days 1, 2 and 4 claimed, day 3 is lost in the monthly
            // calendar; day 5 is not, as it is not yet past. The welcome calendar marks no day as
            // lost.
            var lost = missedAreLost && state != ClaimState.Claimed && day < calendar.Today;
            lines.Add(lost ? line with { Text = text + LostMark, Tone = LineTone.Bad } : line);
        }
    }

    /// <summary>
    /// The key matters only in the ready state, the one that gets a claim button.
    /// </summary>
    private PanelLine RewardLine(string text, RewardDto reward, ClaimState state, string key) => state switch
    {
        ClaimState.Ready => QuestsTexts.RewardLine(texts, reward, text, LineTone.Header, SocialButton.Claim(texts, key)),
        ClaimState.Claimed => QuestsTexts.RewardLine(texts, reward, text, LineTone.Good),
        _ => QuestsTexts.RewardLine(texts, reward, text, LineTone.Normal),
    };

    /// <summary>
    /// Progress is capped for display: 12 out of 10 reads as 10 out of 10. The prize is an object
    /// because tasks pass points and achievements pass a reward text.
    /// </summary>
    private string ProgressText(string key, string goal, long progress, long amount, object prize) => texts.Format(
        key, GoalText(goal, amount), Formats.Amount(Math.Min(progress, amount)), Formats.Amount(amount), prize);

    private PanelButton Go(string destination) =>
        SocialButton.Plain(SocialVerbs.GoMission, texts.Get(SocialKeys.Go), destination);

    /// <summary>
    /// The button of the title being worn stays visible but disabled, with a label that says so.
    /// </summary>
    private PanelButton Wear(string title, bool worn) =>
        SocialButton.Plain(SocialVerbs.UseTitle, texts.Get(worn ? SocialKeys.TitleInUse : SocialKeys.UseTitle), title, !worn);

    private string GoalText(string goal, long amount) => texts.Format(SocialKeys.Goal(goal), Formats.Amount(amount));

    private string TitleName(string title) => texts.Get(SocialKeys.TitleName(title));

    private string RewardText(RewardDto reward) => QuestsTexts.Reward(catalog, texts, reward);

    private string Until(DateTimeOffset moment) => Formats.Countdown(moment - now);
}
