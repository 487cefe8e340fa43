/*
 * Chooses and assembles the pages of the gear screen, and makes the cards, tabs and buttons that
 * lead to them. Panel is the entry point: it picks a page from the page, socket and hero it is
 * given, lets the helpers of this class fill shared lists of lines, buttons, tabs and cards, and
 * wraps these in a PanelDisplay. AddForgePage covers the four forge pages, which show no tabs. The
 * screen keeps no state, so the next page has to come in through the arguments.
 */
using Game.Logic.Features.City.Panels.Forge;

namespace Game.Logic.Features.City.Panels.Gear;

/// <summary>The gear screen: the forge's recipes and stock, tempering, the player's saved sets and the jewel sockets.</summary>
public static partial class GearTexts
{
    public const int PanelSlot = -26;

    // The fixed pages; any other page is the id of a saved set.
    public const string Basic = "basic";
    /// <summary>
    /// The value of a page constant is also part of its text keys, as in PageName and ForgeCards,
    /// so changing one means changing the text table too.
    /// </summary>
    public const string Materials = "materials";
    public const string Jewels = "gems";
    public const string Temper = "temper";
    public const string Quick = "quick";
    public const string HeroSockets = "hero_sockets";

    public const string TemperShard = "temper_shard";

    /// <summary>The picture that stands for jewels in general.</summary>
    public static string JewelIcon { get; } = ArtAddresses.ItemIcon("jewel_wonder");

    /// <summary>
    /// The order of the tests matters. A hero's sockets come first and so do not need a forge, a
    /// missing forge then stops all other pages, and a known socket of a saved set goes before the
    /// page of that set.
    /// </summary>
    public static PanelDisplay Panel(
        CityCatalog catalog, CityState state, Texts texts, DateTimeOffset now, string page, string? socket, string? hero)
    {
        var forge = state.HighestLevel(CityCatalog.Forge);
        var gear = state.City?.Heroes?.PersonalGear;
        // If the gear, the hero's id or the owned hero is missing, the request falls through to
        // the tests below and, with gear and a forge present, ends on the quick page.
        if (page == HeroSockets && gear is not null && hero is not null && state.Hero(hero) is { } owned)
            return HeroSocketsPanel(state, texts, gear, owned, socket);

        List<PanelLine> lines = [];
        List<PanelButton> buttons = [];
        List<PanelButton> tabs = [];
        List<PanelCard> cards = [];
        // Null for the fixed pages and for an unknown id, unless a saved set has that id; outside
        // the forge pages, null leads to the quick page.
        var set = gear?.Sets.FirstOrDefault(saved => saved.Id == page);
        var isForgePage = page is Basic or Materials or Jewels or Temper;

        if (gear is null || forge == 0)
        {
            lines.Bad(texts.Get("gear.need_forge"));
        }
        else if (set?.Pieces.FirstOrDefault(piece => piece.Slot == socket) is { } socketed)
        {
            AddSocket(state, texts, gear, socketed, lines, buttons, forHero: false);
            return new PanelDisplay(PanelSlot, texts.Get("gear.jewels"), SetName(texts, page), lines, buttons, Wide: true);
        }
        else if (isForgePage)
        {
            AddForgePage(catalog, state, texts, now, forge, page, lines, buttons);
        }
        else
        {
            tabs.Add(Tab(texts.Get("gear.saved"), Quick, page));
            tabs.AddRange(gear.Sets.Select(saved => Tab(SetName(texts, saved.Id), saved.Id, page)));
            if (set is null)
                AddQuick(gear, texts, cards, buttons);
            else
                AddSet(catalog, state, texts, now, forge, gear, set, lines);
        }

        buttons.Add(PanelButton.Plain(PanelAction.GearBack, texts.Get("gear.back")));
        // The page of a saved set takes the quick page's title, since a set's id is not a page
        // name; its own name shows in the tabs.
        var title = PageName(texts, isForgePage ? page : Quick);
        return new PanelDisplay(PanelSlot, title, "", lines, buttons, Tabs: tabs, Cards: cards, Wide: true);
    }

    /// <summary>The cards by which the forge's building panel leads to the pages of this screen.</summary>
    public static IReadOnlyList<PanelCard> ForgeCards(Texts texts)
    {
        return
        [
            Card(Basic, ArtAddresses.ItemIcon("weapon_t2")),
            Card(Materials, ArtAddresses.ItemIcon("hardwood")),
            Card(Temper, ArtAddresses.ItemIcon(TemperShard)),
            Card(Jewels, JewelIcon),
            Card(Quick, ArtAddresses.GearMark(HuntSet)),
        ];

        PanelCard Card(string page, string image) =>
            new("", PageName(texts, page), texts.Get("gear.forge." + page), image, CardTone.Plain, Open(texts, page));
    }

    /// <summary>A row of help whose button opens a page of this screen.</summary>
    public static PanelLine Entry(Texts texts, string target, string help) =>
        new(texts.Get(help), LineTone.Normal, Open(texts, target));

    /// <summary>
    /// The tab is marked as current when its target equals the page being shown.
    /// </summary>
    public static PanelButton Tab(string label, string set, string page) =>
        PanelButton.Tab(PanelAction.GearTab, label, set == page, target: set);

    public static PanelButton Open(Texts texts, string page) =>
        PanelButton.Plain(PanelAction.OpenGear, PageName(texts, page), target: page);

    private static void AddForgePage(
        CityCatalog catalog, CityState state, Texts texts, DateTimeOffset now, int forge, string page,
        List<PanelLine> lines, List<PanelButton> buttons)
    {
        switch (page)
        {
            case Basic:
                ForgeTexts.Add(lines, buttons, ForgeInfo.Describe(catalog, state, forge, now), texts, materialsOnly: false);
                break;
            case Materials:
                // Both calls insert at the front, so the order counts: the stock goes in last and
                // ends up above the recipes.
                ForgeTexts.Add(lines, buttons, ForgeInfo.Describe(catalog, state, forge, now), texts, materialsOnly: true);
                lines.InsertRange(0, MaterialStock(catalog, state, texts));
                break;
            case Jewels:
                lines.Header(texts.Get("gear.gems_intro"));
                lines.AddRange(MaterialStock(catalog, state, texts, jewelsOnly: true));
                // These tabs are used as plain links: the page shown is the jewel page, so neither
                // is marked as current.
                lines.Normal(texts.Get("gear.gems_sets"), Tab(PageName(texts, Quick), Quick, page));
                lines.Normal(texts.Get("gear.gems_fuse"), Tab(PageName(texts, Temper), Temper, page));
                lines.Normal(
                    texts.Get("gear.gems_heroes"), PanelButton.Plain(PanelAction.SelectHero, texts.Get(TextKeys.CityHeroes)));
                break;
            case Temper:
                AddTemper(catalog, state, texts, now, forge, lines);
                break;
        }
    }
}
