namespace Game.Logic.Features.Social.Panels;

/// <summary>Where a reward stands, in the order in which lists show them.</summary>
internal enum ClaimState
{
    Ready,
    InProgress,
    Claimed,
}

/// <summary>Tells the <see cref="ClaimState"/> of everything that the missions panel rewards.</summary>
internal static class Claims
{
    public static ClaimState Of(bool claimed, bool reached) =>
        claimed ? ClaimState.Claimed : reached ? ClaimState.Ready : ClaimState.InProgress;

    public static ClaimState Of(MissionTaskDto task) => Of(task.Claimed, task.Progress >= task.Amount);

    public static ClaimState Of(AchievementDto feat) => Of(feat.Claimed, feat.Progress >= feat.Amount);

    public static ClaimState Of(MissionChestDto chest, long points) => Of(chest.Claimed, points >= chest.Points);

    /// <summary>How many rewards can be claimed on a tab.</summary>
    public static int MissionReady(string tab, MissionsResponse? data) => data is null ? 0 : tab switch
    {
        SocialTabs.Calendar => (data.Monthly.Ready ? 1 : 0) + (data.Welcome.Ready ? 1 : 0),
        SocialTabs.Achievements => Ready(data.Achievements.Select(Of)),
        SocialTabs.Daily => Ready(data.Daily),
        SocialTabs.Weekly => Ready(data.Weekly),
        SocialTabs.Event when data.Event is { Enabled: true } status =>
            Ready(status.Milestones.Select(milestone => Of(milestone, status.Score))),
        _ => 0,
    };

    private static int Ready(MissionSetDto set) =>
        Ready(set.Tasks.Select(Of)) + Ready(set.Chests.Select(chest => Of(chest, set.Points)));

    private static int Ready(IEnumerable<ClaimState> states) => states.Count(state => state == ClaimState.Ready);
}
