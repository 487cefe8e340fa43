/*
 * Fills the tabs for help, techs, gifts and the shop, one per composed panel, as Compose picks a
 * single Add method. Each method appends to the shared lines and buttons, so the order of its
 * calls is the order of the entries. The bell has no tab of its own: AddGifts draws it below the
 * gifts. Nothing is sent from here; a button only carries a verb and, where one is needed, the id
 * it applies to.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.City.Panels.Research;

namespace Game.Logic.Features.Social.Panels;

// The tabs about what membership brings: help, techs, gifts, the bell and the shop.
internal sealed partial class AlliancePanel
{
    private SocialRulesDto Rules => SocialTexts.Rules(catalog);

    /// <summary>
    /// Takes no account of EndsAt; AddHelp drops the ended requests before it counts with this.
    /// </summary>
    private static bool CanHelp(HelpRequestDto request) => !request.HelpedByMe && request.Helps < request.MaxHelps;

    private void AddHelp()
    {
        // A request that ends exactly now is already out, so the countdown below only gets spans
        // above zero.
        var open = mine.Help.FindAll(request => request.EndsAt > now);
        if (open.Count == 0)
            lines.Normal(texts.Get(SocialKeys.HelpNone));
        foreach (var request in open)
        {
            var left = Formats.Countdown(request.EndsAt - now);
            lines.Highlight(request.HelpedByMe, texts.Format(
                SocialKeys.HelpLine, request.Name, Subject(request), request.Level, request.Helps, request.MaxHelps, left));
        }

        // With three open requests, one already helped by the player and one at MaxHelps, this is
        // 1. At 0 the button stays in place, disabled.
        var waiting = open.Count(CanHelp);
        buttons.Add(SocialButton.Main(SocialVerbs.HelpAll, texts.Format(SocialKeys.HelpAll, waiting), enabled: waiting > 0));
    }

    /// <summary>
    /// A heal request is named by its kind alone. Every kind without an arm of its own is read as a
    /// building, so a new kind needs its own arm.
    /// </summary>
    private string Subject(HelpRequestDto request) => request.Kind switch
    {
        AllianceNames.HelpResearch => ResearchTexts.TechName(texts, request.Subject),
        AllianceNames.HelpHeal => texts.Get(SocialKeys.HelpKind(request.Kind)),
        _ => CityTexts.BuildingName(texts, request.Subject),
    };

    private void AddTechs()
    {
        // One daily count covers all techs, so reaching the limit disables every donate button at
        // once.
        var mayDonate = mine.DonationsToday < Rules.DonationsPerDay;
        lines.Need(mayDonate, texts.Format(SocialKeys.Donations, mine.DonationsToday, Rules.DonationsPerDay));
        foreach (var tech in Rules.Techs)
        {
            var name = ResearchTexts.TechName(texts, tech.Id);
            var reached = mine.Techs.Find(own => own.Tech == tech.Id) ?? new AllianceTechDto();
            // The level reached is also the index of the next level's entry: with three entries,
            // level 2 reads the last one, and level 3 finds null, which means the tech is
            // complete.
            if (tech.Levels.ElementAtOrDefault(reached.Level) is not { } next)
            {
                lines.Good(texts.Format(SocialKeys.TechMax, name));
                continue;
            }

            var points = Formats.Amount(reached.Points);
            var label = texts.Format(SocialKeys.Donate, CityTexts.CostList(texts, Costs.Listed(next.Donation)));
            lines.Normal(
                texts.Format(SocialKeys.TechLine, name, reached.Level, tech.Levels.Count, points, Formats.Amount(next.Points)),
                SocialButton.Plain(SocialVerbs.Donate, label, tech.Id, mayDonate));
        }
    }

    private void AddGifts()
    {
        // The gift level is the number of thresholds reached: with 0, 100 and 300, an XP of 150
        // gives 2. Max keeps it at 1 when none is reached.
        lines.Header(texts.Format(SocialKeys.GiftsLevel, Math.Max(1, Rules.GiftLevelsXp.Count(xp => xp <= mine.GiftXp))));
        if (mine.Gifts.Count == 0)
            lines.Normal(texts.Get(SocialKeys.GiftsNone));
        foreach (var gift in mine.Gifts)
        {
            var kind = texts.Get(SocialKeys.GiftKind(gift.Kind));
            var text = texts.Format(SocialKeys.GiftLine, kind, gift.From, QuestsTexts.Reward(catalog, texts, gift.Rewards));
            lines.Add(QuestsTexts.RewardLine(texts, gift.Rewards, text, LineTone.Good));
        }

        var label = texts.Format(SocialKeys.ClaimGifts, mine.Gifts.Count);
        buttons.Add(SocialButton.Main(SocialVerbs.ClaimGifts, label, enabled: mine.Gifts.Count > 0));
        AddBell(mine.Bell ?? new AllianceBellDto());
    }

    private void AddBell(AllianceBellDto bell)
    {
        lines.Header(texts.Get(SocialKeys.BellTitle));
        // The tower is checked first, so without one the ring state is not shown. Pending rewards
        // are listed below in all three cases.
        if (state.HighestLevel(CityCatalog.BellTower) <= 0)
        {
            lines.Normal(texts.Get(SocialKeys.BellNeedTower));
        }
        else if (bell.RangToday)
        {
            lines.Normal(texts.Format(SocialKeys.BellRang, Formats.Countdown(bell.ResetsAt - now)));
        }
        else
        {
            lines.Good(texts.Get(SocialKeys.BellReady));
            buttons.Add(SocialButton.Plain(SocialVerbs.Bell, texts.Get(SocialKeys.BellRing)));
        }

        lines.Normal(texts.Format(SocialKeys.BellPending, bell.Pending.Count, bell.ClaimedToday, bell.MaxPerDay));
        foreach (var reward in bell.Pending)
        {
            var item = InventoryTexts.ItemName(texts, reward.Item);
            lines.Good(texts.Format(SocialKeys.BellLine, reward.From, Formats.Amount(reward.Honor), item, reward.Quantity));
        }

        if (bell.Pending.Count == 0)
            return;
        var label = texts.Format(SocialKeys.BellClaim, bell.Pending.Count);
        // At the daily limit the rewards stay listed, but the claim button is disabled.
        buttons.Add(SocialButton.Plain(SocialVerbs.ClaimBell, label, enabled: bell.ClaimedToday < bell.MaxPerDay));
    }

    private void AddShop()
    {
        foreach (var offer in Rules.Shop)
        {
            var name = InventoryTexts.ItemName(texts, offer.Item);
            var price = Formats.Amount(offer.Honor);
            // A price of 500 with 320 honor leaves 180 missing, which is shown beside a disabled
            // button. Zero or less means the offer is affordable.
            var missing = offer.Honor - mine.Honor;
            lines.Normal(
                missing > 0
                    ? texts.Format(SocialKeys.ShopShort, name, price, Formats.Amount(missing))
                    : texts.Format(SocialKeys.ShopLine, name, price),
                SocialButton.Plain(SocialVerbs.Buy, texts.Get(SocialKeys.Buy), offer.Item, enabled: missing <= 0),
                ArtAddresses.ItemIcon(offer.Item));
        }
    }
}
