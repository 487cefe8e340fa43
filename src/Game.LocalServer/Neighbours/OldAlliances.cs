using Game.LocalServer.Alliances;
using Game.LocalServer.World;

namespace Game.LocalServer.Neighbours;

/// <summary>The alliances that the neighbours formed before anybody came. A quarter of them belong to none.</summary>
public static class OldAlliances
{
    private const int Groups = 4;
    private const int PowerPerKill = 40;

    private static readonly (string Tag, string Name, bool Open, string Notice)[] Banners =
    [
        ("LOB", "Lobos del Norte", true, "Punto de reunión"),
        ("ALB", "Hermandad del Alba", true, "Aquí nos juntamos"),
        ("COR", "Corona de Hierro", false, "Nuestro bastión"),
    ];

    /// <summary>Forms them, the first time that the kingdom opens.</summary>
    public static void Open(Kingdom kingdom)
    {
        if (kingdom.Store.Peek<Alliance>().Any())
            return;

        // The deal shifts by one at every round, so that each alliance gets near and far cities, weak and strong.
        var groups = Neighbourhood.All(kingdom).Index().ToLookup(
            neighbour => (neighbour.Index + neighbour.Index / Groups) % Groups,
            neighbour => kingdom.Store.Get<Player>(neighbour.Item.Id));
        var (wolves, dawn, crown) = (Form(kingdom, 0, groups[0]), Form(kingdom, 1, groups[1]), Form(kingdom, 2, groups[2]));
        wolves.Relations[dawn.Id] = dawn.Relations[wolves.Id] = AllianceNames.Ally;
        wolves.Relations[crown.Id] = crown.Relations[wolves.Id] = AllianceNames.Hostile;
        Chatter.Open(kingdom);
    }

    private static Alliance Form(Kingdom kingdom, int banner, IEnumerable<Player> members)
    {
        var (tag, name, open, notice) = Banners[banner];
        var alliance = kingdom.Store.Add(new Alliance { Tag = tag, Name = name, Open = open });
        foreach (var (i, member) in members.OrderByDescending(Power.Of).Index())
        {
            Membership.Enrol(kingdom, alliance, member, Math.Max(AllianceNames.Recruit, AllianceNames.Leader - (i + 1) / 2));
            member.Deeds.Ever.Put(Deeds.Kills, kingdom.Random.NextInt64(Power.Of(member) / PowerPerKill));
        }

        var seat = kingdom.Store.Get<Player>(alliance.Leader).Seat.Tile;
        Pins.Change(alliance.Pins, new ChangeMapPinRequest { Slot = 1, X = seat.X, Y = seat.Y, Label = notice });
        return alliance;
    }
}
