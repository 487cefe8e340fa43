/*
 * Proves that the panels can be built when an answer lacks a list, map or record. One well-filled
 * city is turned into JSON, and Thinned yields a copy for each container member, with that member
 * removed or set to null. BuildEveryPanel then runs the panel builders on the copy together with
 * the other answer left whole. Nothing is asserted about the content: a test passes when no
 * builder throws.
 */
using System.Text.Json.Nodes;
using Game.App.Net;
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Fair;
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.City.Panels.SpeedUps;
using Game.Logic.Features.City.Panels.Stats;

namespace Game.Logic.Tests.Features.City.Panels;

/// <summary>A server may leave out any list, map or record of its answers, or write it as null.</summary>
public sealed class SparseAnswerTests
{
    private static readonly JsonCodec Json = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_panel_is_built_whichever_member_is_missing(bool writtenAsNull)
    {
        var town = BusyCity();

        // The path is not read here, but Assert.All prints the failing items, and so the path
        // tells which member was missing.
        Assert.All(Thinned(town.City, writtenAsNull), thinned => BuildEveryPanel(town.Data, thinned.Answer));
        Assert.All(Thinned(town.Data, writtenAsNull), thinned => BuildEveryPanel(thinned.Answer, town.City));
    }

    /// <summary>The answer as the client would read it, once for each list, map or record that it could lack.</summary>
    private static IEnumerable<(string Path, T Answer)> Thinned<T>(T answer, bool writtenAsNull)
    {
        // One tree serves all copies: a member is taken out, the tree is read back as a fresh
        // answer, and the member is put back before the next one.
        var root = JsonNode.Parse(Json.Serialize(answer))!;

        // The entries of a map are values, not members; the price lists of rarities are the only ones that are lists.
        var members = Descendants(root).Where(node => node.Parent is JsonObject && !node.GetPath().Contains(".fragments."));
        // The list must be complete before the first change, because Descendants walks the tree
        // lazily and the loop alters the objects it would still be walking.
        foreach (var member in members.ToList())
        {
            // Read before the removal, since a detached node has no parent and no longer knows its
            // name or path.
            var (owner, name, path) = (member.Parent!.AsObject(), member.GetPropertyName(), member.GetPath());
            if (writtenAsNull)
                owner[name] = null;
            else
                owner.Remove(name);
            yield return (path, Json.Deserialize<T>(root.ToJsonString())!);
            // Runs when the caller asks for the next copy. Without it the gaps would add up and
            // later copies would lack several members. A removed member returns at the end of its
            // owner, which does not matter to reading by name.
            owner[name] = member;
        }
    }

    /// <summary>
    /// Lists objects and arrays, a parent before its children. Null members are dropped by OfType
    /// and plain values by the filter, which also keeps AsArray from being called on a value, where
    /// it would throw.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node is JsonObject record ? record.Select(member => member.Value) : node.AsArray())
        .OfType<JsonNode>()
        .Where(child => child is not JsonValue)
        .SelectMany(child => Descendants(child).Prepend(child));

    private static void BuildEveryPanel(GameDataResponse data, CityResponse city)
    {
        // A fresh catalog and state for each copy, so nothing remains from the one before.
        var (catalog, state, texts, now) = (new CityCatalog(data), new CityState(), TestCity.Texts, TestCity.Now);
        state.Apply(city);

        var slots = catalog.Slots.Select(slot => SlotInfo.Describe(slot.Id, catalog, state, now));
        // The fair shows one tab at a time, so its slot is described once per tab; Fair itself may
        // be the member that is missing.
        var stalls = FairInfo.TabsOf(city.Fair ?? new())
            .Select(tab => SlotInfo.Describe(TestCity.SlotOf("fair"), catalog, state, now, fairTab: tab));
        foreach (var slot in slots.Concat(stalls).OfType<SlotInfo>())
        {
            CityTexts.Panel(slot, texts, inAlliance: false, catalog);
            // The speed-up panel is built only for slots with a job running.
            if (SpeedUpTexts.Activity(slot) is not null)
                SpeedUpTexts.Panel(slot, catalog, state, texts);
        }

        // Covers no chosen hero, two recruited heroes and nadir, whom BusyCity does not recruit.
        foreach (var hero in new[] { null, "sorel", "bruna", "nadir" })
            HeroesTexts.Panel(catalog, state, texts, hero, now);
        foreach (var page in new[] { "basic", "materials", "gems", "temper", "quick", "hunt", "hero_sockets" })
        {
            GearTexts.Panel(catalog, state, texts, now, page, socket: null, "sorel");
            GearTexts.Panel(catalog, state, texts, now, page, "weapon", "sorel");
        }
        foreach (var tab in InventoryTexts.Tabs)
            InventoryTexts.Panel(catalog, state, texts, now, tab);
        InventoryTexts.ChestResult(texts, state, city.Inventory.OpenedChest ?? new());
        QuestsTexts.Panel(catalog, state, texts);
        StatTexts.Add([], texts, city);
    }

    /// <summary>
    /// Fills the optional records and lists, because a member that is null from the start yields no
    /// copy and would go untested. New optional members of the answers therefore need a value here.
    /// </summary>
    private static TestCity BusyCity()
    {
        var town = new TestCity().WithHeroes().WithForge();
        foreach (var building in new[] { "wall", "market", "tavern", "barracks", "academy", "infirmary", "fair", "farm" })
            town.Build(building);
        town.Data.Items.Add(new() { Id = "chest_starter", Kind = "chest", Contents = new() });
        // Comes after the chest was added to the data, so the bag holds that one as well.
        town.Data.Items.ForEach(item => town.Give(item.Id, 5));
        town.Construct("citadel", 4);
        town.Research("drill");
        town.Recruit("sorel", stars: 5).Equipment["weapon"] = "weapon_t1";
        town.Recruit("bruna");

        var city = town.City;
        city.Modifiers["march.speed.pct"] = 5;
        city.Military.Wounded = [new() { Troop = "infantry_t1", Count = 3 }];
        city.Inventory.OpenedChest = new();
        city.Market = new();
        // A list needs an entry for the members inside its entries to be tried too.
        city.Quests = new() { Current = new() { Goal = "count", Target = "farm" }, BuildingRewards = [new()] };
        (city.Heroes.Tavern, city.Heroes.LastExpedition) = (new(), new() { Hero = "sorel" });
        city.Heroes.Expeditions = [new() { Hero = "bruna", Ready = true }];
        city.Heroes.PersonalGear!.Active = "hunt";
        city.Fair = new()
        {
            Runes = new() { Game = new() { Cells = ["sun"] } },
            Treasure = new() { Game = new() },
            Oracle = new() { Game = new() { Cards = [3, 8] } },
            Expedition = new() { Game = new() { Stages = 2, Risky = [true], Ok = [true] } },
            Arcade = new() { Last = new() { Game = "dice" } },
        };
        return town;
    }
}
