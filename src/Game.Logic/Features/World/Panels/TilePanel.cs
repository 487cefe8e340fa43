/*
 * Composes the panel of one tile in a single pass. Compose writes the place, lets Describe choose
 * a method by the object's kind, and adds the closing button. The chosen method appends to the
 * shared lines, buttons and loot, may set the subtitle, and returns the title. Marches go through
 * AddMarch, which asks Obstacle whether the button can be enabled. Since the lists are never
 * cleared and are handed on in the panel, an instance is good for one Compose call.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Inventory;
using static Game.Logic.Features.World.Panels.MapTexts;

namespace Game.Logic.Features.World.Panels;

/// <summary>Writes the panel of one tile: what stands on it, and what the player can do about it.</summary>
internal sealed class TilePanel(
    MapGrid grid, CityCatalog catalog, CityState state, Texts texts, int x, int y, DateTimeOffset now)
{
    private readonly List<MapLine> lines = [];
    private readonly List<MapButton> buttons = [];
    private readonly List<RewardStamp> loot = [];
    /// <summary>
    /// The region's level, computed once from the coordinates; it serves both the place line and
    /// the teleport rule.
    /// </summary>
    private readonly int region = grid.RegionOf(x, y);
    private string subtitle = "";

    private bool InAlliance => state.City?.Alliance is not null;
    /// <summary>
    /// Null without a city, a world or a shield. Comparing null with a time gives false, so the
    /// tests against now need no null check.
    /// </summary>
    private DateTimeOffset? OwnShieldUntil => state.City?.World?.ShieldUntil;

    public MapPanel Compose(MapObjectDto? thing, bool known)
    {
        lines.Add(MapLine.Fact(
            MapIcons.Place, texts.Format(TextKeys.MapTileLine, x, y, RegionName(texts, grid, region), region)));
        // Must run before Close is added, so that Close ends up last; the pin buttons are inserted
        // before that last one. A tile not yet fetched gets no lines or buttons about its object.
        var title = known ? Describe(thing) : texts.Get(TextKeys.MapUnknown);
        buttons.Add(Close(texts));
        // A monster without a family gets no portrait, whereas a fort falls back to an empty name.
        var illustration = thing switch
        {
            { Kind: KindMonster, Family: { Length: > 0 } family } => ArtAddresses.MonsterPortrait(family),
            { Kind: KindFort } => ArtAddresses.FortPortrait(thing.Family ?? ""),
            _ => null,
        };
        // The heading is left empty without loot, so that it does not stand over nothing.
        var lootTitle = loot.Count > 0 ? texts.Get(MapKeys.HuntLootTitle) : "";
        return new MapPanel(title, subtitle, lines, buttons, Illustration: illustration, Rewards: loot, RewardTitle: lootTitle);
    }

    /// <summary>Adds the lines and buttons of what stands on the tile, and returns the panel's title.</summary>
    private string Describe(MapObjectDto? thing) => thing switch
    {
        { Kind: KindCity, City: { } city } => City(thing, city),
        { Kind: KindNode } => Node(thing),
        { Kind: KindMonster } => Monster(thing),
        { Kind: KindFort, Fort: { } fort } => Fort(thing, fort),
        { Kind: KindLair } => Lair(thing),
        { Kind: KindBoss } => Boss(thing),
        { Kind: KindRuin } => Ruin(thing),
        _ => Terrain(),
    };

    private string City(MapObjectDto thing, MapCityDto city)
    {
        lines.Add(MapLine.Fact(MapIcons.City, texts.Format(TextKeys.MapCityLine, thing.Level, Formats.Amount(city.Power))));
        buttons.Add(new MapButton(MapAction.PlayerProfile, texts.Get(MapKeys.ProfileView), X: x, Y: y));
        if (city.Mine)
            AddOwnCity();
        else
            AddOtherCity(thing, city);
        // The alliance's tag is put in the title only if there is one.
        return string.IsNullOrEmpty(city.Tag) ? city.PlayerName : texts.Format(MapKeys.CityTag, city.Tag, city.PlayerName);
    }

    private void AddOwnCity()
    {
        subtitle = texts.Get(TextKeys.MapMine);
        // An expired shield fails this test just as a missing one does, and no line is written.
        if (OwnShieldUntil > now)
            lines.Add(MapLine.Fact(MapIcons.Shield, texts.Format(
                TextKeys.MapMyShield, Until(OwnShieldUntil, now), grid.World.NoviceShieldUntilCitadel)));
        buttons.Add(new MapButton(MapAction.EnterCity, texts.Get(TextKeys.MapEnterCity)));
        // One button for each kind of random teleport held; its Item tells which one to spend.
        foreach (var item in Teleports(catalog, state, TeleportRandom))
            buttons.Add(new MapButton(MapAction.Teleport, texts.Format(TextKeys.MapTeleportRandom, ItemName(item)), Item: item));
    }

    private void AddOtherCity(MapObjectDto thing, MapCityDto city)
    {
        if (city.Relation is AllianceNames.Ally or AllianceNames.Hostile)
            subtitle = texts.Get(SocialKeys.RelationState(city.Relation));
        // Tested before the shield, so a shielded city of the same alliance can still be
        // reinforced.
        if (city.Relation == AllianceNames.Own)
        {
            subtitle = texts.Get(MapKeys.SameAlliance);
            AddMarch(thing, MarchComposer.Reinforce, texts.Get(MapKeys.Reinforce));
        }
        else if (city.Shield)
        {
            // A shielded city gets this line in place of an attack button.
            lines.Add(MapLine.Fact(MapIcons.Shield, texts.Get(TextKeys.MapShield)));
        }
        else
        {
            // The player's own shield adds a warning but does not disable the attack.
            if (OwnShieldUntil > now)
                lines.Add(MapLine.Warning(texts.Get(TextKeys.MapAttackShield)));
            AddMarch(thing, MarchComposer.Attack, texts.Get(TextKeys.MapAttack));
        }
    }

    private string Node(MapObjectDto node)
    {
        lines.Add(MapLine.Fact(
            MapIcons.Resource(node.Resource), texts.Format(TextKeys.MapNodeLine, node.Level, Formats.Amount(node.Amount))));
        AddMarch(node, MarchComposer.Gather, texts.Get(TextKeys.MapGather));
        return texts.Format(TextKeys.MapNodeTitle, CityTexts.ResourceName(texts, node.Resource ?? ""));
    }

    private string Monster(MapObjectDto monster)
    {
        // Looked up by the true level, while the title shows the display level. If the catalogue
        // has no entry, the cost counts as 0 and the troops, rewards and loot are left out, but
        // the hunt is still offered.
        var info = catalog.Monster(monster.Level);
        var vigorCost = info?.Vigor ?? 0;
        lines.Add(MapLine.Fact(MapIcons.Health, texts.Format(TextKeys.MapMonsterLine, Percent(monster.Amount), vigorCost)));
        if (monster.EndsAt is not null)
            lines.Add(MapLine.Fact(MapIcons.Time, texts.Format(MapKeys.HuntRotationEnds, Until(monster.EndsAt, now))));
        if (info is not null)
        {
            var army = (info.Units ?? [])
                .Select(unit => $"{Formats.Amount(unit.Count)} {texts.Get(TextKeys.TroopType(unit.Type))}");
            lines.Add(MapLine.Fact(MapIcons.Attack, texts.Format(TextKeys.MapMonsterTroops, string.Join(", ", army))));
            lines.Add(MapLine.Fact(
                MapIcons.Loot, texts.Format(TextKeys.MapMonsterRewards, Amounts(texts, info.Rewards, TextKeys.Resource))));
            loot.AddRange((info.Drops ?? []).Select(drop => new RewardStamp(
                ItemName(drop.Item), Formats.Amount(drop.Amount), ArtAddresses.ItemIcon(drop.Item), null, Chance: drop.Chance)));
        }
        // The cost goes in twice: into the label, and to Obstacle, which compares it with the
        // vigor at hand.
        AddMarch(monster, MarchComposer.Hunt, texts.Format(TextKeys.MapHunt, vigorCost), vigorCost: vigorCost);
        return MonsterTitle(texts, monster);
    }

    private string Fort(MapObjectDto thing, FortDto fort)
    {
        // The opening moment belongs to the open time, the closing moment does not. If either is
        // missing the comparison is false, and the fort counts as closed.
        var open = thing.OpensAt <= now && now < thing.EndsAt;
        subtitle = FortCaption(texts, fort);
        var hours = open ? Dated(texts, MapKeys.FortCloses, thing.EndsAt) : Dated(texts, MapKeys.FortOpens, thing.OpensAt);
        lines.Add(MapLine.Fact(MapIcons.Time, hours));
        lines.Add(MapLine.Fact(MapIcons.Health, texts.Format(MapKeys.FortGuard, Percent(thing.Amount))));
        // The order matters: owning the fort settles it, then comes the lack of an alliance, and
        // only then a rally. For a closed fort, or without any wait in the catalogue, there is no
        // rally button and no further line.
        if (fort.Own)
            lines.Add(MapLine.Fact(MapIcons.Shield, texts.Get(MapKeys.FortOurs)));
        else if (!InAlliance)
            lines.Add(MapLine.Warning(texts.Get(MapKeys.RallyNeedAlliance)));
        else if (open && RallyWaits(catalog) is [var wait, ..])
            AddMarch(thing, MarchComposer.Rally, texts.Get(MapKeys.Rally), wait);
        buttons.Add(new MapButton(MapAction.Forts, texts.Get(MapKeys.FortOverview)));
        return FortName(texts, fort.Name);
    }

    private string Lair(MapObjectDto lair)
    {
        lines.Add(MapLine.Fact(MapIcons.Health, texts.Format(MapKeys.LairLine, Percent(lair.Amount))));
        // If the catalogue lists no waits this passes 0, and AddMarch then leaves the wait out of
        // the button's Item. A fort, by contrast, offers no rally in that case.
        if (InAlliance)
            AddMarch(lair, MarchComposer.Rally, texts.Get(MapKeys.Rally), RallyWaits(catalog).FirstOrDefault());
        else
            lines.Add(MapLine.Warning(texts.Get(MapKeys.RallyNeedAlliance)));
        // Shown to players without an alliance too, but disabled.
        buttons.Add(new MapButton(MapAction.Rallies, texts.Get(MapKeys.Rallies), InAlliance));
        return texts.Format(MapKeys.LairTitle, MonsterName(texts, lair.Family), lair.Level);
    }

    private string Boss(MapObjectDto boss)
    {
        var (health, fullHealth) = (Formats.Amount(boss.Amount), Formats.Amount(boss.MaxAmount));
        lines.Add(MapLine.Fact(MapIcons.Health, texts.Format(MapKeys.BossLine, health, fullHealth, Until(boss.EndsAt, now))));
        AddMarch(boss, MarchComposer.Boss, texts.Get(MapKeys.Strike));
        return texts.Get(MapKeys.BossTitle);
    }

    private string Ruin(MapObjectDto ruin)
    {
        // Levels below 1 count as 1, so the depth starts at 0. The halving in the line below
        // rounds down: levels 1 and 2 give 1, levels 3 and 4 give 2.
        var depth = Math.Max(1, ruin.Level) - 1;
        // The cast makes the multiplication run in long, before the product could overflow an int.
        var seconds = catalog.Marches.ExploreSeconds + (long)catalog.Marches.ExploreSecondsPerRegion * depth;
        lines.Add(MapLine.Fact(MapIcons.Time, texts.Format(TextKeys.MapRuinLine, Duration(seconds), depth / 2 + 1)));
        AddMarch(ruin, MarchComposer.Explore, texts.Get(TextKeys.MapExplore));
        return texts.Get(TextKeys.MapRuinTitle);
    }

    /// <summary>
    /// Reached for an empty tile, and also for an object that fits no pattern, such as a city
    /// without its city data.
    /// </summary>
    private string Terrain()
    {
        // Returns early, so a plaza never offers a teleport.
        if (grid.IsFortPlaza(x, y))
        {
            lines.Add(MapLine.Note(texts.Get(MapKeys.FortPlazaReserved)));
            return texts.Get(MapKeys.FortPlaza);
        }
        var blocked = grid.IsBlocked(x, y);
        // Plain grass needs no note. Other terrain gets one, worded by whether it blocks the tile.
        var bare = grid.Terrain.At(x, y) == TerrainKinds.Grass;
        if (!bare)
            lines.Add(MapLine.Note(texts.Get(blocked ? TextKeys.MapTerrainBlocked : TextKeys.MapTerrainDecor)));
        // A city cannot be moved onto a blocked tile, so neither the button nor its warnings
        // appear there.
        if (!blocked)
            AddTeleport();
        return texts.Get(bare ? TextKeys.MapEmptyTitle : TextKeys.Terrain(grid.TerrainId(x, y)));
    }

    private void AddTeleport()
    {
        // Without a region the lowest demand, citadel level 1, applies.
        var citadel = grid.Region(region)?.TeleportCitadel ?? 1;
        // The citadel is tested first, so a player who is too low sees that reason even when
        // holding the item. After that the first held item is offered, or the missing one is
        // named.
        if (state.CitadelLevel < citadel)
            lines.Add(MapLine.Warning(texts.Format(TextKeys.MapRegionLocked, citadel)));
        else if (Teleports(catalog, state, TeleportTarget).FirstOrDefault() is { } item)
            buttons.Add(new(MapAction.Teleport, texts.Get(TextKeys.MapTeleportHere), true, item, x, y)); // says what it spends
        else
            lines.Add(MapLine.Note(texts.Format(TextKeys.MapNoTeleport, ItemName(TeleportTargetItem(catalog)))));
    }

    /// <summary>Adds the button that composes a march on the target, disabled and with the reason if it cannot go.</summary>
    private void AddMarch(MapObjectDto target, string kind, string label, int wait = 0, int vigorCost = 0)
    {
        // Without a placed city there is nowhere to march from, so neither a button nor a reason
        // is shown. Obstacle relies on this check when it reads the world without testing for
        // null.
        if (state.City is not { World.Placed: true } city)
            return;
        var obstacle = Obstacle(city, target, kind, vigorCost);
        if (obstacle is not null)
            lines.Add(MapLine.Warning(obstacle));
        // A wait is attached behind a colon: a wait of 5 gives the kind followed by ":5". Without
        // a wait the Item is the bare kind.
        var item = wait > 0 ? FormattableString.Invariant($"{kind}:{wait}") : kind;
        buttons.Add(new MapButton(
            MapAction.Compose, label, obstacle is null, item, target.X, target.Y, Fortress: target.Kind == KindFort));
    }

    /// <summary>
    /// Returns the first reason found, or null if the march can go. The order of the tests thus
    /// decides which of several obstacles the player reads.
    /// </summary>
    private string? Obstacle(CityResponse city, MapObjectDto target, string kind, int vigorCost)
    {
        var marches = city.World.Marches ?? [];
        // Several marches may head for the same target with these kinds. Gathering, hunting and
        // exploring are refused if the target is busy or one of the player's marches already
        // occupies it.
        var shared = kind is MarchComposer.Attack or MarchComposer.Reinforce or MarchComposer.Boss or MarchComposer.Rally;
        if (!shared && (target.Busy || marches.Exists(march => Occupies(march, target))))
            return texts.Get(TextKeys.MapBusy);
        if (marches.Count >= city.World.MarchSlots)
            return texts.Format(TextKeys.MapNoSlots, city.World.MarchSlots);
        // A hunt needs a free hero and is not tested for troops; the other kinds need troops and
        // are not tested for heroes.
        if (kind == MarchComposer.Hunt && MarchComposer.FreeHeroes(catalog, state).Count == 0)
            return texts.Get(MapKeys.HuntNoHeroes);
        if (kind != MarchComposer.Hunt && !HasTroops(city, fortress: target.Kind == KindFort))
            return texts.Get(TextKeys.MapNoTroops);
        // Uses the vigor regrown up to now, not the snapshot's figure. Hunts alone pass a cost;
        // for the rest it is 0.
        var vigor = Vigor(city, now, catalog.Marches);
        return vigor < vigorCost ? texts.Format(TextKeys.MapNoVigor, vigor, vigorCost) : null;
    }

    /// <summary>
    /// The player's own hunts and attacks bound for the tile do not count as holding it.
    /// </summary>
    private static bool Occupies(MarchDto march, MapObjectDto target) =>
        (march.ToX, march.ToY) == (target.X, target.Y) && march.Kind is not (MarchComposer.Hunt or MarchComposer.Attack);

    /// <summary>
    /// One stack that is not empty and may march is enough. A troop missing from the catalogue is
    /// accepted for ordinary targets but not for a fort, where its fitness must be known.
    /// </summary>
    private bool HasTroops(CityResponse city, bool fortress) => (city.Military?.Troops ?? []).Exists(stack =>
        stack.Count > 0 && (catalog.Troop(stack.Troop) is { } troop ? MarchComposer.CanMarch(troop, fortress) : !fortress));

    private string ItemName(string item) => InventoryTexts.ItemName(texts, item);
}
