/*
 * Seats heroes, and derives the number of seats and the level cap from the player's effects.
 * Describe gathers what a client shows about heroes, taking the tavern, expedition and gear parts
 * from their own classes.
 */
namespace Game.LocalServer.Heroes;

/// <summary>The hall's seats and level cap, and the heroes as their player sees them.</summary>
public static class HeroHall
{
    /// <summary>
    /// The floor of 1 matches the level at which a hero starts.
    /// </summary>
    public static int LevelCap(Player player) => (int)Math.Max(1, player.Effect("hero.level"));

    /// <summary>Seats a hero, whose former seat (or lack of one) goes to whoever held this one.</summary>
    public static void Assign(Kingdom kingdom, Player player, HeroAssignRequest request)
    {
        var hero = player.Retinue.Get(request.Hero);
        // Seat 0 is valid and means leaving the hall.
        Refusal.If(request.Slot < 0 || request.Slot > Seats(player), ErrorCodes.HeroSlotInvalid);
        // The holder must move before the hero's old seat is overwritten: a hero going from seat 2
        // to 1 sends the holder to 2, and an unseated hero sends the holder to 0. Seat 0 has no
        // single holder, so it is skipped.
        if (request.Slot > 0 && player.Retinue.Heroes.Find(other => other.Slot == request.Slot) is { } holder)
            holder.Slot = hero.Slot;
        hero.Slot = request.Slot;
    }

    public static HeroesDto Describe(Kingdom kingdom, Player player) => new()
    {
        Heroes = player.Retinue.Heroes.ConvertAll(Describe),
        Slots = Seats(player),
        MaxLevel = LevelCap(player),
        Tavern = Tavern.Describe(kingdom, player),
        ExpeditionSlots = HeroExpeditions.Slots,
        ExpeditionCitadel = HeroExpeditions.Citadel,
        ExpeditionHours = [.. HeroExpeditions.Hours],
        Expeditions = HeroExpeditions.Describe(player),
        LastExpedition = player.Retinue.LastExpedition,
        ExpeditionCollection = player.Retinue.ExpeditionHaul,
        PersonalGear = PersonalGear.Describe(player),
    };

    private static int Seats(Player player) => (int)player.Effect("hero.slots");

    private static HeroDto Describe(Hero hero) => new()
    {
        Hero = hero.Id,
        Level = hero.Level,
        Xp = hero.Xp,
        Stars = hero.Stars,
        Skills = hero.Skills,
        Slot = hero.Slot,
        Power = HeroStats.Power(hero),
        Equipment = hero.Equipment,
        Jewels = hero.Jewels,
        JewelAttack = HeroStats.JewelAttack(hero),
        JewelPower = HeroStats.JewelPower(hero),
    };
}
