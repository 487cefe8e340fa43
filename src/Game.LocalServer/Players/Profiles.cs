/*
 * Shows a player's profile to a viewer and lets its owner change it. Describe gathers the figures
 * from the player, their alliance and the hero they chose to show. Change accepts one edit per
 * request, and a new name goes through Rename, which checks the waiting time, the form and the
 * other names before it stores anything.
 */
using System.Text.RegularExpressions;
using Game.LocalServer.Alliances;

namespace Game.LocalServer.Players;

/// <summary>What a player shows of themselves to others: their name and one of their heroes.</summary>
public static partial class Profiles
{
    private static readonly TimeSpan RenameCooldown = TimeSpan.FromDays(1);

    public static PlayerProfileDto Describe(Kingdom kingdom, Player viewer, Player player)
    {
        var (alliance, hero) = (kingdom.Store.Find<Alliance>(player.AllianceId), player.Retinue.Find(player.ShownHero));
        // Only the owner sees RenameAt. Without a shown hero, the level and stars are 0 and the
        // equipment is empty.
        return new PlayerProfileDto
        {
            Player = player.Id,
            Mine = player == viewer,
            Name = player.Name,
            Power = Power.Of(player),
            Citadel = player.CitadelLevel,
            Alliance = alliance?.Name,
            Tag = alliance?.Tag,
            Hero = hero?.Id,
            HeroLevel = hero?.Level ?? 0,
            HeroStars = hero?.Stars ?? 0,
            Equipment = hero is null ? [] : [.. hero.Equipment.Values],
            RenameAt = player == viewer ? player.RenameAt : null,
        };
    }

    public static void Change(Kingdom kingdom, Player player, ChangeProfileRequest request)
    {
        // A request with both a name and a hero, or with neither, falls to the default and is
        // refused.
        switch (request)
        {
            case { Name: { } name, Hero: null }:
                Rename(kingdom, player, name.Trim());
                break;
            case { Name: null, Hero: { } hero }:
                Refusal.If(hero != "" && player.Retinue.Find(hero) is null, ErrorCodes.ProfileHeroUnowned);
                player.ShownHero = hero == "" ? null : hero;
                break;
            default:
                throw new Refusal(ErrorCodes.ValidationFailed);
        }
    }

    private static void Rename(Kingdom kingdom, Player player, string name)
    {
        // RenameAt is null until the first rename, and a comparison with null is false, so that
        // one passes.
        Refusal.If(kingdom.Now < player.RenameAt, ErrorCodes.ProfileRenameCooldown);
        Refusal.Unless(ValidName().IsMatch(name), ErrorCodes.ProfileNameInvalid);
        // The player's own name is left out, so they may change just its capitals. Neighbours'
        // names count as taken.
        var taken = kingdom.Store.Peek<Player>().Where(other => other != player).Select(other => other.Name);
        Refusal.If(taken.Contains(name, StringComparer.OrdinalIgnoreCase), ErrorCodes.ProfileNameTaken);
        // Sending the current name changes nothing and starts no cooldown.
        if (name != player.Name)
            (player.Name, player.RenameAt) = (name, kingdom.Now + RenameCooldown);
    }

    // From 3 to 24 characters: words of letters and digits, with one space, hyphen or underscore between them.
    [GeneratedRegex(@"\A(?=.{3,24}\z)[\p{L}\p{Nd}]+([ _-][\p{L}\p{Nd}]+)*\z")]
    private static partial Regex ValidName();
}
