/*
 * Builds the full city answer for one player. It first brings the resources up to date, then asks
 * each area of the game to describe its own part and puts the parts into one response. Apart from
 * that settling, the figures here are read from the player or worked out on the spot.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.City;
using Game.LocalServer.Fair;
using Game.LocalServer.Heroes;
using Game.LocalServer.Missions;
using Game.LocalServer.World;

namespace Game.LocalServer.Players;

/// <summary>Puts together the whole city as its player sees it, which is the answer to almost every action.</summary>
public static class Snapshot
{
    private const short KingdomNumber = 1;

    public static CityResponse Of(Kingdom kingdom, Player player)
    {
        // Must come before the response is built: Resources hands over player.Stocks as it stands,
        // so amounts, rates and capacities would otherwise be out of date.
        Treasury.Reassess(kingdom, player);
        // Modifiers are summed without leaders, so the field bonuses of heroes are not in them.
        return new CityResponse
        {
            CityId = player.Id,
            PlayerId = player.Id,
            PlayerName = player.Name,
            KingdomId = KingdomNumber,
            CitadelLevel = player.CitadelLevel,
            Power = Power.Of(player),
            ServerTime = kingdom.Now,
            GameDataVersion = GameData.Published.Version,
            Modifiers = Modifiers.Of(kingdom, player),
            Buildings = Construction.DescribeBuildings(player),
            Resources = player.Stocks,
            Construction = Construction.DescribeJobs(player),
            Military = Training.Describe(player),
            Research = Academy.Describe(player),
            Inventory = Bag.Describe(player),
            Quests = QuestLine.Describe(player),
            Heroes = HeroHall.Describe(kingdom, player),
            Market = Market.Describe(kingdom, player),
            Fair = Fairground.Describe(kingdom, player),
            World = CityPlace.Describe(kingdom, player),
            Alliance = AllianceView.Brief(kingdom, player),
            Missions = MissionBoard.Brief(kingdom, player),
        };
    }
}
