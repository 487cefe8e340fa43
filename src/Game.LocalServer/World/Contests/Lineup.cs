/*
 * Checks a player's chosen troops and heroes in Of, keeps them as ids and counts, and turns them
 * into a Force only when Muster or Beats is called.
 */
using Game.LocalServer.World.Battles;
using Game.LocalServer.World.Marching;

namespace Game.LocalServer.World.Contests;

/// <summary>A copy of a player's army that fights in a competition, so that the troops stay at home and lose nobody.</summary>
public sealed record Lineup(Guid Player, Tally Troops, List<string> Heroes, string Formation, bool Fortress)
{
    public static Lineup Of(Kingdom kingdom, Player player, CompetitionRequest request, bool fortress)
    {
        var heroes = request.Heroes.ConvertAll(hero => player.Retinue.Get(hero).Id);
        // Distinct catches a repeated hero: the same one twice gives 2 > 1 and is refused, while
        // an empty list passes.
        Refusal.If(heroes.Count > Math.Min(MarchRequest.MaxHuntHeroes, heroes.Distinct().Count()), ErrorCodes.MarchInvalid);
        Refusal.Unless(GameData.Published.Marches.Formations.ContainsKey(request.Formation), ErrorCodes.MarchInvalid);
        var troops = Marches.Enlist(kingdom, player, request.Troops, fortress);
        return new Lineup(player.Id, troops, heroes, request.Formation, fortress);
    }

    public Force Muster(Kingdom kingdom)
    {
        // Player, heroes and modifiers are looked up at each call, so what has changed in them
        // since Of counts in the fight.
        var player = kingdom.Store.Get<Player>(Player);
        var heroes = Heroes.ConvertAll(player.Retinue.Get);
        var stacks = Force.Stacks(Troops, Formation, Modifiers.Of(kingdom, player, heroes), Fortress);
        return new Force([.. stacks, .. heroes.Select(hero => Force.Champion(hero))]);
    }

    public bool Beats(Kingdom kingdom, Force defender) => new Battle(kingdom, [Muster(kingdom)], [defender]).AttackerWon;
}
