/*
 * Plays the quest line through the city screen against a started test server, one quest at a time,
 * until no quest is current. For each unfinished quest it presses what the guide offers, then the
 * button that fits the goal, waits for the job on the clock, and finally claims the reward. A
 * refusal among the recorded exchanges fails the test, so running short of anything shows up at
 * the quest that caused it.
 */
using Game.LocalServer.Data;
using Game.Logic.Features.Social;
using Game.Shared.Contracts.Quests;

namespace Game.LocalServer.Tests.City;

public sealed class QuestLineTests
{
    // No speed-ups, one job at a time, nothing from the bag and no hurry: the slowest newcomer who still follows the guide.
    [Fact]
    public async Task A_newcomer_who_follows_the_guide_never_runs_short_and_has_every_building_in_half_an_hour()
    {
        await using var server = await TestServer.StartAsync();
        using var screen = await CityScreen.OpenAsync(server);
        screen.TimePerPress = TimeSpan.FromSeconds(6);
        await screen.OpenAsync(SocialPanels.Missions, SocialTabs.Guide);
        Assert.Equal(screen.Client.Services.Texts.Get(SocialKeys.MissionsTitle), screen.View.Panel!.Title);
        var topics = screen.View.Panel.Lines.Select(line => line.Title).ToHashSet();
        var start = screen.City.ServerTime;
        TimeSpan? timeToEveryBuilding = null;

        while (screen.City.Quests.Current is { } quest)
        {
            if (!quest.Done)
                await FulfilAsync(screen, quest, topics);
            // Buildings are counted by kind, because one kind can stand more than once; ??= keeps
            // the first moment at which the set was whole.
            if (screen.City.Buildings.DistinctBy(built => built.Building).Count() == GameData.Published.Buildings.Count)
                timeToEveryBuilding ??= screen.City.ServerTime - start;

            screen.Presenter.OpenQuests();
            await screen.PressAsync(PanelAction.ClaimQuest, quest.Quest);
            Assert.DoesNotContain(screen.Exchanges, exchange => exchange.Refusal is not null);
        }

        // A null time becomes 0, which is below 10, so a city that never gets every building fails
        // here too.
        Assert.InRange(timeToEveryBuilding?.TotalMinutes ?? 0, 10, 30);
    }

    /// <param name="topics">The titles of the missions' guide, which name a subject and give no advice.</param>
    private static async Task FulfilAsync(CityScreen screen, QuestDto quest, IReadOnlySet<string> topics)
    {
        Assert.NotEqual("", screen.View.Guide!.Hint);
        Assert.DoesNotContain(screen.View.Guide.Hint, topics);
        await screen.PressAsync(screen.View.Guide.Action);
        // The order of the arms matters: a building goal at progress 0 falls through to Build,
        // while one already begun is upgraded.
        await (quest switch
        {
            { Goal: "building", Progress: > 0 } => screen.PressAsync(PanelAction.Upgrade),
            { Goal: "building" or "count" } => screen.PressAsync(PanelAction.Build, quest.Target),
            { Goal: "tech" } => screen.PressAsync(PanelAction.Research, quest.Target),
            { Goal: "hero" } => screen.PressAsync(quest.Progress == 0 ? PanelAction.RecruitHero : PanelAction.HeroStar),
            _ => screen.PressAsync(PanelAction.Train, quest.Target),
        });
        if (screen.Presenter.State.NextCompletion is { } end)
            await screen.WaitAsync(end - screen.City.ServerTime);

        // Only a goal of several levels takes more than one job.
        if (screen.City.Quests.Current is { Done: false } next)
        {
            // Each job has to raise the progress, or the recursion would never end.
            Assert.True(next.Progress > quest.Progress, quest.Quest);
            await FulfilAsync(screen, next, topics);
        }
    }
}
