/*
 * Binds the paths for heroes, tavern, expeditions, forge and gear to the static methods that carry
 * them out, each as a city action typed by the request its handler takes.
 */
namespace Game.LocalServer.Heroes;

/// <summary>The routes of heroes, the tavern, the forge and gear.</summary>
internal static class HeroRoutes
{
    public static void Map(Routes routes)
    {
        routes.CityAction<HeroRequest>(ApiRoutes.Heroes.Recruit, HeroGrowth.Recruit);
        // Shares its request type with Recruit, as a hero's id is all that either needs.
        routes.CityAction<HeroRequest>(ApiRoutes.Heroes.Star, HeroGrowth.RaiseStar);
        routes.CityAction<HeroXpRequest>(ApiRoutes.Heroes.Xp, HeroGrowth.UseXp);
        routes.CityAction<HeroSkillRequest>(ApiRoutes.Heroes.Skill, HeroGrowth.RaiseSkill);
        routes.CityAction<HeroAssignRequest>(ApiRoutes.Heroes.Assign, HeroHall.Assign);
        routes.CityAction<TavernRequest>(ApiRoutes.Heroes.Tavern, Tavern.Draw);

        routes.CityAction<HeroExpeditionRequest>(ApiRoutes.Heroes.ExpeditionStart, HeroExpeditions.Start);
        routes.CityAction<HeroRequest>(ApiRoutes.Heroes.ExpeditionClaim, HeroExpeditions.Claim);
        // Needs no request data, so it has no type argument and its handler takes only the kingdom
        // and the player.
        routes.CityAction(ApiRoutes.Heroes.ExpeditionClaimAll, HeroExpeditions.ClaimAll);

        routes.CityAction<ForgeRequest>(ApiRoutes.Heroes.Forge, Forge.Work);
        routes.CityAction<EquipRequest>(ApiRoutes.Heroes.Equip, Forge.Equip);
        routes.CityAction<UnequipRequest>(ApiRoutes.Heroes.Unequip, Forge.Unequip);
        // Serves personal sets and hero equipment alike; Jewels.Socket chooses by whether the
        // request names a set.
        routes.CityAction<GearSocketRequest>(ApiRoutes.Heroes.GearSocket, Jewels.Socket);
        routes.CityAction<ApplyGearSetRequest>(ApiRoutes.Heroes.ApplyGearSet, PersonalGear.Apply);
    }
}
