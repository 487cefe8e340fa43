using Game.LocalServer.World.Battles;

namespace Game.LocalServer.World.Contests;

/// <summary>An alliance at war.</summary>
public sealed record WarSide(Guid Alliance, string Name)
{
    /// <summary>For how long it held the forts that it has since lost.</summary>
    public long SecondsBanked { get; set; }
}

/// <summary>A fort of the war in somebody's hands. The lineup that took it defends it.</summary>
public sealed record Foothold(Guid Alliance, Lineup Garrison, DateTimeOffset Since);

/// <summary>Two alliances and the three forts between them, which are the war's own and not those of the map.</summary>
public sealed class Front
{
    private const int NeutralGuardLevel = 1;

    private static readonly TimeSpan Protection = TimeSpan.FromMinutes(1);

    public static IReadOnlyList<string> FortNames { get; } = ["heart", "amber", "frost"];

    public List<WarSide> Sides { get; init; } = [];

    /// <summary>By fort; one that nobody has taken yet is absent.</summary>
    public Dictionary<string, Foothold> Footholds { get; init; } = [];

    public long SecondsHeld(WarSide side, DateTimeOffset now) =>
        side.SecondsBanked + Footholds.Values.Where(held => held.Alliance == side.Alliance).Sum(held => Seconds(held, now));

    public void Assault(Kingdom kingdom, Guid alliance, string? fort, Lineup lineup)
    {
        Refusal.Unless(fort is not null && FortNames.Contains(fort), ErrorCodes.NotFound);
        var held = Footholds.GetValueOrDefault(fort);
        Refusal.If(held?.Alliance == alliance, ErrorCodes.MarchInvalid);
        Refusal.If(kingdom.Now < held?.Since + Protection, ErrorCodes.TargetBusy);
        if (!lineup.Beats(kingdom, held?.Garrison.Muster(kingdom) ?? new Guard(PlaceTable.Garrison(NeutralGuardLevel)).Force))
            return;

        if (held is not null)
            SideOf(held.Alliance).SecondsBanked += Seconds(held, kingdom.Now);
        Footholds[fort] = new Foothold(alliance, lineup, kingdom.Now);
    }

    public CompetitionDto Describe(DateTimeOffset now, Guid alliance)
    {
        var rival = Sides.First(side => side.Alliance != alliance);
        return new CompetitionDto
        {
            CanFight = true,
            Opponent = rival.Name,
            OwnHold = SecondsHeld(SideOf(alliance), now),
            RivalHold = SecondsHeld(rival, now),
            Forts =
            [
                .. from fort in FortNames
                   let held = Footholds.GetValueOrDefault(fort)
                   select new CompetitionFortDto
                   {
                       Fort = fort,
                       Owner = held is null ? null : SideOf(held.Alliance).Name,
                       Own = held?.Alliance == alliance,
                       ProtectedUntil = held?.Since + Protection,
                   },
            ],
        };
    }

    private static long Seconds(Foothold held, DateTimeOffset now) => (long)(now - held.Since).TotalSeconds;

    private WarSide SideOf(Guid alliance) => Sides.First(side => side.Alliance == alliance);
}
