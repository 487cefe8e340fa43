namespace Game.Art.City;

/// <summary>The castle at the heart of the city. It stands cornerwise, with its stairs toward the gate.</summary>
internal static class Citadel
{
    private const double Terrace = 0.6;

    public static void Draw(Sketch site, Style style)
    {
        var ground = site.Scaled(1.3).Pad(10.2, 0.08, Paving, style.Masonry);
        var court = ground.Pad(8.2, Terrace, style.HasStone ? Paving : Grass, style.Masonry.Shade(0.85f));
        ground.Turn(45).At(0, -5.2).Stairs(1.5, Terrace, 3, style.Masonry);
        court.Turn(45).At(0, -3.5).Patch(1, 3.4, Crimson);
        foreach (var side in ground.Turn(45).BothSides) side.At(1.35, -5.7).Turn(-45).Brazier();

        if (style.HasStone) Castle(court, style);
        else Stronghold(court, style);
    }

    // A lord's hall and one stone tower behind a palisade.
    private static void Stronghold(Sketch court, Style style)
    {
        var keep = court.At(1.1, 1.1).Walls(style with { AllStone = true }, 2.8, 3.4, 2.8, door: false).Box(3.3, 0.15, 3.3, Timber);
        keep.Walls(style, 3.1, 1.4, 3.1, door: false).HipRoof(style, 3.1, 2.3, 3.1).Flag(1.4, style.Cloth, 1.2);
        court.At(-1.3, 1.3).Hall(style with { Roof = Tile }, 2.6, 1.8, 2.2, door: false);
        court.At(1.3, -1.3).House(style with { Roof = Tile }, 2.2, 1.8, 2.6, door: false);
        court.At(-0.6, -0.6).Turn(45).House(style, 1.8, 2.1, 2);
        foreach (var side in court.Turn(45).BothSides)
        {
            var flank = side.Turn(-45);
            flank.At(0.2, -3.65).Palisade(4.6, 0.8, 0.42);
            flank.At(3.2, -3.2).Lookout(style, 1.3, 1.8);
        }

        foreach (var side in court.Turn(45).At(0, -4).Row(2, 1.9)) side.Turn(-45).Standard(2.1, style.Cloth);
    }

    private static void Castle(Sketch court, Style style)
    {
        var stone = style.Fortified;
        var height = style.Grown(3.2, 0.6);
        var keep = court.At(0.9, 0.9);
        var roof = keep.Walls(stone, 3.4, height, 3.4, door: false).Battlements(style, 3.4, 3.4);
        foreach (var (wall, _) in keep.Up(height - 0.25).Sides(3.4, 3.4)) wall.Banner(0.8, 1.9, style.Cloth);
        if (style.HasTowers) roof.Shaft(style, 1.15, style.Grown(0.8, 0.6)).Spire(style, 1.2, 2.8).Flag(1.3, style.Cloth, 1.2);
        else roof.Walls(style, 2.3, 1.3, 2.3, door: false).HipRoof(style, 2.3, 2.1, 2.3).Flag(1.3, style.Cloth, 1.2);

        foreach (var side in court.Turn(45).BothSides)
        {
            var flank = side.Turn(-45);
            flank.At(0.2, -3.2).Rampart(style, 5, 1.3, 0.5);
            flank.At(3.1, -3.1).Turret(style, 0.9, style.Grown(2.4, 0.5));
            if (style.HasTowers) flank.At(2.6, height - 1.4, -0.8).Turret(style with { Tier = 3 }, 0.5, 2.3);
            side.At(1.15, -3.9).Turn(-45).Shaft(style, 0.55, 2.1).Spire(style, 0.55, 1.3);
        }

        var gate = court.Turn(45).At(0, -3.9);
        gate.Rampart(style, 1.6, 1.8, 0.8);
        gate.At(0, -0.4).Door(0.95, 1.35, style.Trim);
    }
}
