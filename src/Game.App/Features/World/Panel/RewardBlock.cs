/*
 * Shows a heading over a pool of reward stamps, and hides itself when there are no rewards. Both
 * uses share the same stamps: the chance of each reward decides whether its plain amount or its
 * name and odds are seen.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.World.Panel;

/// <summary>What a march won, or under a title what a monster may drop and how likely that is.</summary>
internal sealed class RewardBlock : Element
{
    private readonly Label title;
    private readonly ElementPool<RewardStampView> stamps;

    public RewardBlock(PictureLibrary pictures) : base("map-rewards")
    {
        title = this.Decorate(new Label("panel__line panel__line--header"));
        // The odds are added after whatever the stamp holds itself, and ShowStamp relies on that:
        // it takes the last child as the odds, with the name before the chance.
        stamps = new(this.Decorate(new Element("panel__rewards")), () =>
        {
            var stamp = new RewardStampView(pictures);
            var odds = stamp.Decorate(new Element("reward-stamp__odds"));
            odds.Decorate(new Label("reward-stamp__name"));
            odds.Decorate(new Label("reward-stamp__chance"));
            return stamp;
        });
    }

    public void RenderRewards(string? heading, IReadOnlyList<RewardStamp> rewards)
    {
        Visible = rewards.Count > 0;
        title.ShowOrHide(heading ?? "");
        stamps.Show(rewards, ShowStamp);
    }

    private static void ShowStamp(RewardStampView stamp, RewardStamp reward)
    {
        // A chance of 0 means a plain reward with its amount. Above 0 the odds replace it: amount
        // 3 and chance 25 read "×3 · 25 %".
        var (isLoot, odds) = (reward.Chance > 0, stamp.Children[^1]);
        stamp.Show(reward);
        stamp.SetClass("reward-stamp--loot", isLoot);
        (stamp.Amount.Visible, odds.Visible) = (!isLoot, isLoot);
        ((Label)odds.Children[0]).Text = reward.Name;
        ((Label)odds.Children[1]).Text = FormattableString.Invariant($"×{reward.Amount} · {reward.Chance} %");
    }
}
