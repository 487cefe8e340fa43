/*
 * Translates a pressed panel button into the one server call it stands for, without sending it.
 * For asks each group of actions in turn and returns the first call found; the presenter then runs
 * it through ActAsync, which shows the outcome and applies the returned city. Null means that
 * nothing is sent. Actions that need more than one call, or a change of panel state, are caught in
 * the presenter's PanelActionAsync before they get here.
 */
using Game.Logic.Features.City.Panels.Fair;
using Game.Logic.Features.City.Panels.Tavern;
using static Game.Logic.Features.City.Presenter.TargetNumbers;

namespace Game.Logic.Features.City.Presenter;

/// <summary>The buttons that stand for exactly one server call. A missing or malformed argument gives none.</summary>
internal static class CityOrders
{
    /// <summary>
    /// The arguments are checked here, while the button is translated, so a call that is returned
    /// already has its numbers parsed and can be run later with just a token.
    /// </summary>
    public static CityCall? For(CityApi api, int slot, PanelButton button)
    {
        // Building holds whatever id the action needs, not just a building, and Target holds the
        // rest as text. A market exchange with id "b" and target "a:500" becomes MarketAsync("a",
        // "b", 500), while "a:5:0" splits into three pieces and gives no order.
        var (action, id, target) = (button.Action, button.Building, button.Target);
        // Slot and fair orders come first because they can do without an id; About and ForHero are
        // reached only when there is one. No action appears in two groups, so a null from one
        // group cannot turn into a different order in the next.
        return OnSlot(api, slot, button)
            ?? AtTheFair(api, action, target)
            ?? (id is null ? null : About(api, action, id, target) ?? ForHero(api, action, id, target));
    }

    /// <summary>
    /// A Build without a building matches no arm and ends as null. Any tavern target other than
    /// Paid sends false.
    /// </summary>
    private static CityCall? OnSlot(CityApi api, int slot, PanelButton button) => button.Action switch
    {
        PanelAction.Upgrade => token => api.UpgradeAsync(slot, token),
        PanelAction.Build when button.Building is { } building => token => api.BuildAsync(slot, building, token),
        PanelAction.Cancel => token => api.CancelAsync(slot, token),
        PanelAction.Inspire => token => api.InspireAsync(slot, token),
        PanelAction.CancelResearch => api.CancelResearchAsync,
        PanelAction.TavernRound => token => api.TavernAsync(button.Target == TavernTexts.Paid, token),
        _ => null,
    };

    /// <summary>
    /// Named games must stay above the catch-all arms: an unlisted FairPlay target starts the plain
    /// fair game, and an unlisted FairCollect target collects the treasure. Archery never reaches
    /// this, since PanelActionAsync starts it itself. Guess and choose accept just their two
    /// targets, so false can only mean Lower or Safe.
    /// </summary>
    private static CityCall? AtTheFair(CityApi api, PanelAction action, string target) => (action, target) switch
    {
        (PanelAction.FairPlay, FairInfo.Treasure) => api.TreasureStartAsync,
        (PanelAction.FairPlay, FairInfo.Oracle) => api.OracleStartAsync,
        (PanelAction.FairPlay, FairInfo.Expedition) => api.ExpeditionStartAsync,
        (PanelAction.FairPlay, _) => api.FairStartAsync,
        (PanelAction.FairCollect, FairInfo.Oracle) => api.OracleCollectAsync,
        (PanelAction.FairCollect, FairInfo.Expedition) => api.ExpeditionReturnAsync,
        (PanelAction.FairCollect, _) => api.TreasureCollectAsync,
        (PanelAction.FairFlip, _) when Plain<int>(target) is { } cell => token => api.FairFlipAsync(cell, token),
        (PanelAction.FairDig, _) when Plain<int>(target) is { } cell => token => api.TreasureDigAsync(cell, token),
        (PanelAction.FairGuess, FairInfo.Higher or FairInfo.Lower) =>
            token => api.OracleGuessAsync(target == FairInfo.Higher, token),
        (PanelAction.FairChoose, FairInfo.Safe or FairInfo.Risky) =>
            token => api.ExpeditionChooseAsync(target == FairInfo.Risky, token),
        (PanelAction.FairBuy, _) => token => api.FairBuyAsync(target, token),
        _ => null,
    };

    /// <summary>Orders about the technique, item, troop, resource or game that <paramref name="id"/> names.</summary>
    private static CityCall? About(CityApi api, PanelAction action, string id, string target) => action switch
    {
        PanelAction.Research => token => api.ResearchAsync(id, token),
        PanelAction.UseItem => token => api.UseItemAsync(id, 1, target, token),
        PanelAction.SplitFragment => token => api.ForgeAsync(id, 1, token, split: true),
        PanelAction.Forge when Signed<int>(target) is { } count => token => api.ForgeAsync(id, count, token),
        PanelAction.Heal when Signed<int>(target) is { } count => token => api.HealAsync(id, count, token),
        PanelAction.CancelHeal => token => api.CancelTrainingAsync(CityCatalog.Infirmary, token),
        PanelAction.FairArcade => token => api.FairArcadeAsync(id, target, token),
        PanelAction.MarketExchange when target.Split(':') is [var from, var digits] && Plain<long>(digits) is { } amount =>
            token => api.MarketAsync(from, id, amount, token),
        _ => null,
    };

    /// <summary>
    /// The id is read as a hero here. Claiming all expeditions ignores it, but its button must
    /// still carry one, or For stops before this group.
    /// </summary>
    private static CityCall? ForHero(CityApi api, PanelAction action, string hero, string target) => action switch
    {
        PanelAction.RecruitHero => token => api.RecruitHeroAsync(hero, token),
        PanelAction.HeroStar => token => api.HeroStarAsync(hero, token),
        PanelAction.FillHeroXp => token => api.FillHeroXpAsync(hero, token),
        PanelAction.HeroSkill when Signed<int>(target) is { } skill => token => api.HeroSkillAsync(hero, skill, token),
        PanelAction.HeroAssign when Signed<int>(target) is { } post => token => api.HeroAssignAsync(hero, post, token),
        PanelAction.HeroExpedition when Plain<int>(target) is { } hours => token => api.HeroExpeditionAsync(hero, hours, token),
        PanelAction.HeroExpeditionClaim => token => api.HeroExpeditionClaimAsync(hero, token),
        PanelAction.HeroExpeditionClaimAll => api.HeroExpeditionClaimAllAsync,
        PanelAction.Equip when target.Length > 0 => token => api.EquipAsync(hero, target, token),
        PanelAction.Unequip when target.Length > 0 => token => api.UnequipAsync(hero, target, token),
        _ => null,
    };
}
