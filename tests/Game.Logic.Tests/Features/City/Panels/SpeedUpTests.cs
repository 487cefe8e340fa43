/*
 * Checks the choice of speed-up items for a job, the mapping from a slot to its job and the panel
 * that joins the two. The plan is tested on a stock made by hand; the other tests start jobs in a
 * TestCity and read the slot again after every change.
 */
using Game.Logic.Features.City.Panels.SpeedUps;

namespace Game.Logic.Tests.Features.City.Panels;

public sealed class SpeedUpTests
{
    private readonly TestCity city = new();

    /// <summary>
    /// For 5,000 seconds the two own items give 600 and the hour 3,600, and 14 minutes cover the
    /// remaining 800 with 40 to spare. For 1,000 the own items and three minutes reach only 780, so
    /// the hour is needed and then suffices alone. When the whole stock falls short, as with 9,000,
    /// all of it is used.
    /// </summary>
    [Theory]
    [InlineData(5_000, 30, "hour 1, own 2, minute 14", 5_040)]
    [InlineData(600, 30, "own 2", 600)] // items of the job's own kind go first
    [InlineData(1_000, 3, "hour 1", 3_600)] // the unit that closes the gap makes the small ones needless
    [InlineData(9_000, 3, "hour 1, own 2, minute 3", 4_380)]
    [InlineData(1, 3, "minute 1", 60)]
    [InlineData(0, 3, "", 0)]
    public void A_plan_covers_the_time_with_little_waste(long need, int minutes, string uses, long covered)
    {
        SpeedUpStock[] stock = [new("minute", 60, minutes, false), new("own", 300, 2, true), new("hour", 3_600, 1, false)];
        var plan = SpeedUpTexts.Plan(stock, need);

        Assert.Equal((uses, covered), (string.Join(", ", plan.Uses.Select(use => $"{use.Item} {use.Count}")), plan.Covered));
    }

    [Fact]
    public void Each_kind_of_job_has_its_target_and_time()
    {
        // A fraction of a second counts as a full one: 59.2 is expected as 60.
        city.Train("barracks", "infantry_t1", 1).EndsAt = TestCity.Now.AddSeconds(59.2);
        city.Train("infirmary", "infantry_t1", 1);
        city.Research("drill");
        int[] slots = [city.Construct("farm", 1).Slot, city.Build("barracks"), city.Build("academy"), city.Build("infirmary")];

        Assert.Equal(
            [
                ("construction", "construction:19", 240), ("training", "training:barracks", 60),
                ("research", "research", 180), ("healing", "training:infirmary", 60L),
            ],
            slots.Select(slot => SpeedUpTexts.Activity(city.Slot(slot))!).Select(job => (job.Kind, job.Target, job.Need)));
        // A slot without a running job has no activity.
        Assert.Null(SpeedUpTexts.Activity(city.Slot(1)));
    }

    [Fact]
    public void The_panel_offers_the_items_that_fit_until_finishing_is_free()
    {
        var job = city.Construct("farm", 1);
        Assert.Equal("(SpeedUpAll construction:19*), SpeedUpBack, Close", Panel(job.Slot).Buttons.Outline());

        city.Give("speedup_1m", 3);
        // The job needs 240 seconds and three one-minute items give 180.
        Assert.Equal(LineTone.Bad, Panel(job.Slot).Line("faltarán 01:00").Tone);

        foreach (var item in city.Data.Items) city.Give(item.Id, 1);
        var panel = Panel(job.Slot);
        // The healing item is in the bag as well but does not fit a construction.
        Assert.Equal(
            ["speedup_1m", "speedup_build_15m", "speedup_15m"],
            panel.Lines.Select(line => line.Button?.Building).OfType<string>());
        Assert.Equal("SpeedUpAll construction:19*", panel.Buttons[0].Outline());

        // From this moment finishing costs nothing, so Inspire replaces the use of items and no
        // row button stays enabled.
        job.FreeFinishAt = TestCity.Now;
        panel = Panel(job.Slot);
        Assert.Equal("Inspire construction:19*, SpeedUpBack, Close", panel.Buttons.Outline());
        Assert.DoesNotContain(panel.Lines, line => line.Button is { Enabled: true });
    }

    private PanelDisplay Panel(int slot) =>
        SpeedUpTexts.Panel(city.Slot(slot), city.Catalog, city.State, TestCity.Texts).Complete();
}
