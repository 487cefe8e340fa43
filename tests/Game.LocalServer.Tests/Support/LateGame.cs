using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Players;
using Game.Shared.Formulas;

namespace Game.LocalServer.Tests.Support;

/// <summary>Seeds a city in which every slot is built and every panel has something to offer.</summary>
public static class LateGame
{
    /// <summary>One short of the top, so that there is still something to upgrade.</summary>
    public const int Level = 19;

    public const int EachItem = 60;

    private const int WoundedOfEachTroop = 40;

    /// <summary>Call it inside the server's <c>Edit</c>, with the id of a registered account.</summary>
    public static void Seed(Kingdom kingdom, Guid account, int level = Level)
    {
        var player = kingdom.Store.Get<Player>(account);
        Prosperity.Develop(kingdom, player, level);
        foreach (var item in GameData.Published.Items.Where(item => item.PersonalSet is null && GearQuality.Grade(item.Id) == 1))
            player.Items.Put(item.Id, EachItem);
        foreach (var troop in player.Troops.Keys.Where(troop => !Catalog.Troop(troop).DefenseOnly).Take(2))
            player.Wounded.Put(troop, WoundedOfEachTroop);
    }
}
