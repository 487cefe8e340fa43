/*
 * Builds the side panel of one slot by filling shared lists and fields, which Compose finally
 * hands to a PanelDisplay. The state of the slot picks the base rows first; training and research
 * then put their sections in front of those, and the close button goes last. The order of these
 * steps is the order on screen, and a later step overwrites the tabs, cards, slider or progress of
 * an earlier one. The lists are never cleared and the display keeps references to them, so an
 * instance serves a single Compose.
 */
using Game.Logic.Features.City.Panels.Fair;
using Game.Logic.Features.City.Panels.Forge;
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Infirmary;
using Game.Logic.Features.City.Panels.Market;
using Game.Logic.Features.City.Panels.Research;
using Game.Logic.Features.City.Panels.SpeedUps;
using Game.Logic.Features.City.Panels.Tavern;
using Game.Logic.Features.City.Panels.Training;

namespace Game.Logic.Features.City.Panels;

/// <summary>Composes the panel of one slot: the building's own rows, with the sections of its features around them.</summary>
internal sealed class BuildingPanel(SlotInfo info, Texts texts)
{
    private readonly List<PanelLine> lines = [];
    private readonly List<PanelButton> buttons = [];
    private IReadOnlyList<PanelButton>? tabs;
    private IReadOnlyList<PanelCard>? cards;
    private PanelSlider? slider;
    private double? progress;

    /// <summary>
    /// A locked slot that already has a building assigned shows that building's name; only one
    /// without gets the locked title. An empty slot passes null, so it reads as empty whatever
    /// Building holds.
    /// </summary>
    private string Title => info is { Kind: SlotKind.Locked, Building: null }
        ? texts.Get(TextKeys.CityLockedTitle)
        : CityTexts.BuildingName(texts, info.Kind == SlotKind.Empty ? null : info.Building);

    private string Subtitle => info.Kind switch
    {
        SlotKind.Locked => "",
        SlotKind.Empty => texts.Get(TextKeys.CityEmptyHint),
        _ => CityTexts.Level(texts, info),
    };

    public PanelDisplay Compose(bool inAlliance, CityCatalog? catalog)
    {
        // The first match wins, so the order matters: a running construction hides the upgrade
        // offer and the feature sections. When nothing matches, the panel still gets its training
        // or research section and the close button.
        switch (info)
        {
            case { Kind: SlotKind.Locked }:
                lines.Bad(texts.Format(TextKeys.CityLocked, info.UnlockCitadelLevel));
                break;
            case { Kind: SlotKind.Empty }:
                AddBuildOptions();
                break;
            case { Construction: { } job }:
                AddConstruction(job, inAlliance);
                break;
            case { Upgrade: { } upgrade }:
                AddUpgradeRows(upgrade);
                AddFeatures(catalog);
                AddUpgradeButtons(upgrade);
                break;
        }

        // Training and research stand outside the switch, so they also show while the building is
        // being raised. Their progress then replaces the one AddConstruction set, even with null.
        // Research runs second and so ends up above training, and its progress wins.
        if (info.Training is { } training)
        {
            cards = TrainingTexts.Cards(training, texts);
            (slider, progress) = InFront((rows, actions) => TrainingTexts.Add(rows, actions, training, texts));
        }

        if (info.Research is { } research)
            (tabs, progress) = InFront((rows, actions) => ResearchTexts.Add(rows, actions, research, texts));

        // Added after the InFront calls, which insert at the start, so closing stays the last
        // button.
        buttons.Add(CityTexts.Close(texts));
        return new PanelDisplay(
            info.Slot, Title, Subtitle, lines, buttons, slider, progress, tabs, Cards: cards, Wide: cards is { Count: > 0 });
    }

    private void AddBuildOptions()
    {
        foreach (var offer in info.BuildOptions)
        {
            var name = CityTexts.BuildingName(texts, offer.Building);
            var label = texts.Format(TextKeys.CityBuild, name);
            lines.Header(name);
            CityTexts.AddOffer(lines, offer, texts);
            // An offer that cannot start keeps its button, disabled, while AddOffer writes the
            // reason among the rows.
            buttons.Add(PanelButton.Main(PanelAction.Build, label, offer.Building, enabled: offer.CanStart));
        }
    }

    private void AddConstruction(ConstructionDto job, bool inAlliance)
    {
        CityTexts.AddCountdowns(lines, info, job, texts);
        CityTexts.AddRefund(lines, info.Refund, texts);
        progress = SpeedUpTexts.Done(info);

        // A building that trains, researches or heals while it is raised has two jobs to speed up, and the build's says so.
        var key = SpeedUpTexts.Activities(info).Skip(1).Any() ? TextKeys.CitySpeedUpBuild : TextKeys.CitySpeedUp;
        // Exactly one of the two is offered: once finishing is free, the paid or item speed-up
        // gives way to it.
        buttons.Add(info.CanInspire
            ? CityTexts.Inspire(texts, info.Slot)
            : CityTexts.SpeedUp(texts, Targets.Construction(info.Slot), key));
        // Help is pointless once the construction can be finished for free, so the button
        // disappears together with the speed-up.
        if (inAlliance && !info.CanInspire)
        {
            var label = texts.Get(SocialKeys.AskHelp);
            buttons.Add(PanelButton.Plain(PanelAction.Social, label, SocialVerbs.AskHelp, Targets.Number(info.Slot)));
        }

        buttons.Add(PanelButton.Plain(PanelAction.Cancel, texts.Get(TextKeys.CityCancel)));
    }

    private void AddUpgradeRows(LevelOffer upgrade)
    {
        // At the top level there is no offer to list, but the effects below are still written.
        if (upgrade.Block == OfferBlock.MaxLevel)
        {
            lines.Good(texts.Get(TextKeys.CityBlockMaxLevel));
        }
        else
        {
            lines.Header(texts.Format(TextKeys.CityUpgrade, upgrade.ToLevel));
            CityTexts.AddOffer(lines, upgrade, texts);
        }

        CityTexts.AddEffects(lines, info.Effects, texts);
    }

    /// <summary>
    /// Runs between the upgrade's rows and its buttons, so feature rows follow the former and
    /// feature buttons precede the latter. The fair is the exception: InFront lifts its rows and
    /// buttons above everything added so far. It also assigns tabs and cards outright, replacing
    /// what the forge or market left there.
    /// </summary>
    private void AddFeatures(CityCatalog? catalog)
    {
        if (info.Hall is { } hall)
            HeroesTexts.AddHall(lines, buttons, hall, texts);
        if (info.Forge is { PersonalGearEnabled: true })
            cards = GearTexts.ForgeCards(texts);
        else if (info.Forge is { } forge)
            ForgeTexts.Add(lines, buttons, forge, texts);
        if (info.Infirmary is { } infirmary)
            InfirmaryTexts.Add(lines, buttons, infirmary, texts);
        if (info.Tavern is { } tavern)
            TavernTexts.Add(lines, buttons, tavern, texts);
        if (info.Market is { } market && catalog is not null)
            (tabs, slider) = MarketTexts.Add(lines, market, catalog, texts);
        if (info.Fair is { } fair)
            (tabs, cards) = InFront((rows, actions) => FairTexts.Add(rows, actions, fair, texts));
        // The positional pattern fails on null, so a slot without wall data gets no row. The row
        // lights up once the traps fill the room: 500 of 500 does, 499 does not.
        if (info.Wall is var (room, traps))
            lines.Highlight(traps >= room, texts.Format(TextKeys.CityWallTitle, Formats.Amount(room), Formats.Amount(traps)));
        if (info.Watch is { } detail)
            lines.Normal(texts.Format(TextKeys.CityWatchTitle, detail));
    }

    private void AddUpgradeButtons(LevelOffer upgrade)
    {
        if (upgrade.Block == OfferBlock.MaxLevel)
            return;

        // Where the building has a main action of its own, upgrading it takes second place.
        var primary = info is { Training: null, Research: null, Tavern: null, Fair: null };
        var label = texts.Format(TextKeys.CityUpgrade, upgrade.ToLevel);
        buttons.Add(new PanelButton(PanelAction.Upgrade, null, label, upgrade.CanStart, primary));
        // Offered only when gold itself is among the costs the player cannot cover; a shortage of
        // another resource adds nothing here.
        if (upgrade.Costs.Any(cost => cost is { Resource: CityCatalog.Gold, Enough: false }))
            buttons.Add(PanelButton.Plain(PanelAction.GoldHelp, texts.Get("city.find_gold")));
    }

    /// <summary>Puts the rows and buttons of a section before all that is there, and returns whatever else it yields.</summary>
    private T InFront<T>(Func<List<PanelLine>, List<PanelButton>, T> section)
    {
        // The section writes to lists of its own, which are then inserted whole, so its inner
        // order survives: X, Y put before A, B gives X, Y, A, B. Of two sections placed this way,
        // the later one ends up on top.
        List<PanelLine> rows = [];
        List<PanelButton> actions = [];
        var extras = section(rows, actions);
        lines.InsertRange(0, rows);
        buttons.InsertRange(0, actions);
        return extras;
    }
}
