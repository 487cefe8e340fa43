using Game.LocalServer.World;

namespace Game.LocalServer.Neighbours;

/// <summary>The lords whom the server plays, so that nobody is alone. They act by the same rules as people.</summary>
public sealed class Neighbourhood : Document, ITimed
{
    // Turning by this angle from one city to the next spreads them evenly, like the seeds of a sunflower.
    private const double GoldenAngle = 2.39996;
    private const double NearestDistance = 4.5;
    private const double DistanceStep = 0.75;
    private const int ShieldedOneIn = 6;

    private static readonly TimeSpan TurnInterval = TimeSpan.FromSeconds(15);
    private static readonly int[] CitadelLevels = [6, 3, 8, 5, 7, 4, 10, 6, 9, 5, 12, 14];

    private static readonly string[] Names =
    [
        "Aldara", "Beltrán", "Casilda", "Dorian", "Elvira", "Fadrique", "Gadea", "Hernán", "Isaura", "Jimeno", "Leonor", "Mauro",
        "Nuño", "Oria", "Pelayo", "Quiteria", "Ramiro", "Sancha", "Tello", "Urraca", "Velasco", "Ximena", "Yago", "Zoraida",
        "Ansur", "Brianda", "Crispín", "Dulce", "Ermesinda", "Fruela", "Guiomar", "Íñigo", "Lope", "Mencía", "Ordoño", "Toda",
    ];

    /// <summary>None while the neighbours rest.</summary>
    public DateTimeOffset? DueAt { get; set; }

    /// <summary>Founds the neighbours' cities, the first time that the kingdom opens.</summary>
    public static void Open(Kingdom kingdom)
    {
        if (kingdom.Store.Peek<Neighbourhood>().Any())
            return;

        kingdom.Store.Single<Neighbourhood>().DueAt = kingdom.Now + TurnInterval;
        foreach (var (i, name) in Names.Index())
        {
            var spot = Land.Homeland.Toward(i * GoldenAngle, NearestDistance + i * DistanceStep);
            var neighbour = Founding.Found(kingdom, Guid.NewGuid(), name, spot);
            neighbour.IsNeighbour = true;
            neighbour.Seat.ShieldDropped = i % ShieldedOneIn != ShieldedOneIn - 1;
            Prosperity.Develop(kingdom, neighbour, CitadelLevels[i % CitadelLevels.Length]);
            neighbour.ShownHero = neighbour.Retinue.Heroes[i % neighbour.Retinue.Heroes.Count].Id;

            // The farther ones keep a larger levy, so that no two of a level are equally strong.
            neighbour.Troops.Put("infantry_t1", i * i);
            Treasury.Reassess(kingdom, neighbour);
        }
    }

    /// <summary>For reading only, those who settled nearest to the homeland first.</summary>
    public static List<Player> All(Kingdom kingdom) =>
        [.. kingdom.Store.Peek<Player>().Where(player => player.IsNeighbour).OrderBy(lord => Array.IndexOf(Names, lord.Name))];

    /// <summary>Lets a neighbour try something once this work is saved; a refusal is no fault.</summary>
    public static void Act(Kingdom kingdom, Guid neighbour, Action<Kingdom, Player> rule) =>
        kingdom.Attempt(later => rule(later, later.Store.Get<Player>(neighbour)));

    /// <summary>Stops the turns for good. No route leads here.</summary>
    public static void Rest(Kingdom kingdom) => kingdom.Store.Single<Neighbourhood>().DueAt = null;

    public void OnDue(Kingdom kingdom)
    {
        DueAt = kingdom.Present + TurnInterval;
        Fellowship.TakeTurn(kingdom);
        Chatter.TakeTurn(kingdom);
        Campaigns.TakeTurn(kingdom);
        Tourneys.TakeTurn(kingdom);
    }
}
