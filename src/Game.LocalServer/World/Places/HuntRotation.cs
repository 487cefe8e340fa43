/*
 * Replaces the day's wandering monsters at each day's end and tells players where they are. OnDue
 * sets the next deadline, clears the old sightings and puts new ones along a line from the
 * homeland to the centre. A site with a LeavesAt belongs to this rotation, which is how both OnDue
 * and Describe pick them out.
 */
namespace Game.LocalServer.World.Places;

/// <summary>Each day a family of monsters strays from its own region, on a trail from the homeland to the heart.</summary>
public sealed class HuntRotation : Document, ITimed
{
    private const string SundayFamily = "crystal_harpies";
    private const int Sightings = 6;
    private const int Stride = 9;

    private static readonly string[] WeekdayFamilies = ["dawn_stags", "bog_trolls"];

    public DateTimeOffset? DueAt { get; set; }

    public static HuntRotationDto Describe(Kingdom kingdom, Player viewer) => new()
    {
        ResetsAt = Calendar.DayEnd(kingdom.Now),
        Family = FamilyOf(kingdom.Now),
        WeekdayFamilies = [.. WeekdayFamilies],
        SundayFamily = SundayFamily,
        Sightings =
        [
            .. kingdom.Store.Peek<Site>().Where(site => site is { LeavesAt: not null, Present: true })
                .OrderBy(site => site.Tile.DistanceTo(viewer.Seat.Tile))
                .Select(site => site.Describe()),
        ],
    };

    public void OnDue(Kingdom kingdom)
    {
        DueAt = Calendar.DayEnd(kingdom.Present);
        // Yesterday's sightings go whether or not they were hunted, before the atlas for the new
        // ones is made.
        kingdom.Store.RemoveWhere<Site>(site => site.LeavesAt is not null);

        var atlas = new Atlas(kingdom);
        var pack = GameData.Published.Monsters.FindAll(monster => monster.Family == FamilyOf(kingdom.Present));
        var heading = Math.Atan2(Land.Centre.Y - Land.Homeland.Y, Land.Centre.X - Land.Homeland.X);
        for (var i = 0; i < Sightings; i++)
        {
            // Spreads the sightings evenly over the pack in its listed order. A pack of 10 gives
            // the indexes 0, 1, 3, 5, 6 and 8, and a pack of 3 gives each beast twice.
            var beast = pack[i * pack.Count / Sightings];
            // The trail runs 0, 9, 18 and so on up to 45 from the homeland, and each haunt is then
            // shifted by 9 in a random direction.
            var haunt = Land.Homeland.Toward(heading, i * Stride).Toward(kingdom.Random.Angle(), Stride);
            Wilds.Put(kingdom, atlas, new Site
            {
                Kind = PlaceKinds.Monster,
                Level = beast.Level,
                Subject = beast.Family,
                Haunt = haunt,
                LeavesAt = DueAt,
            });
        }
    }

    /// <summary>
    /// Goes by the UTC weekday. Monday gives index 0, Tuesday 1 and Wednesday 0 again. Sunday is 0
    /// in DayOfWeek and would give -1, so it must have its own branch.
    /// </summary>
    private static string FamilyOf(DateTimeOffset day) => day.UtcDateTime.DayOfWeek is var weekday and not DayOfWeek.Sunday
        ? WeekdayFamilies[(weekday - DayOfWeek.Monday) % WeekdayFamilies.Length]
        : SundayFamily;
}
