using Game.Logic.Features.City.Geometry;
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.City.Panels.SpeedUps;

namespace Game.Logic.Features.City.Presenter;

// Turning the snapshot, the time and the player's choices into what the view shows.
public sealed partial class CityPresenter
{
    private const int PreviewLines = 2;

    private long? shownSecond;

    // The soonest moment at which a countdown on screen reads otherwise. Each turns over at a fraction of a second of its
    // own, so the labels, the queue and the panel, where they all are, are written again then and not only on the clock's
    // whole seconds, which keep the rhythm of all else.
    private DateTimeOffset nextTurn = DateTimeOffset.MaxValue;

    // The slots as the screen was last drawn from them, and those of them whose labels count down.
    private List<SlotInfo> shownSlots = [];
    private readonly HashSet<int> countingSlots = [];

    private static long SecondOf(DateTimeOffset time) => time.UtcTicks / TimeSpan.TicksPerSecond;

    /// <param name="slotsChanged">A new snapshot came, so even what does not count down must be redrawn.</param>
    private void Render(DateTimeOffset now, bool slotsChanged)
    {
        if (State.City is not { } city || services.Catalog is not { } catalog)
            return;

        shownSecond = SecondOf(now);
        var slots = Slots(catalog, now);
        if (slotsChanged)
        {
            Social.FollowAlliance(city.Alliance?.Id);
            view.ShowHeader(Header(city));
            view.ShowSlots([.. slots.Select(slot => Visual(slot, catalog))]);
        }

        view.ShowResources([.. catalog.VisibleResources(city.CitadelLevel).Select(resource => Resource(resource.Id, now))]);
        view.ShowQuestsButton(QuestsTexts.Button(city.Quests, Texts), QuestsTexts.Claimable(city.Quests) > 0);
        if (slotsChanged)
            view.ShowTutorialGuide(QuestsTexts.Guide(catalog, State, Texts));
        view.ShowHeroesButton(HeroesTexts.Button(catalog, State, Texts, now), HeroesTexts.Ready(catalog, State, now) > 0);
        RenderSocialBar();
        Social.Changed = false;
        RenderCountdowns(slots, now);
    }

    private List<SlotInfo> Slots(CityCatalog catalog, DateTimeOffset now) =>
        [.. catalog.Slots.Select(slot => SlotInfo.Describe(slot.Id, catalog, State, now)).OfType<SlotInfo>()];

    /// <summary>
    /// Writes again all that counts down, at a moment when one of its countdowns turns over. Describing every slot would
    /// cost as much as drawing the whole screen, so only those whose labels count down are described again: what the
    /// labels say of the others changes only with a snapshot, and the queue lists only constructions, whose labels count.
    /// </summary>
    private void RenderCountdowns(DateTimeOffset now)
    {
        if (services.Catalog is { } catalog)
        {
            RenderCountdowns(
                shownSlots.ConvertAll(slot =>
                    countingSlots.Contains(slot.Slot) ? SlotInfo.Describe(slot.Slot, catalog, State, now) ?? slot : slot),
                now);
        }
    }

    private void RenderCountdowns(List<SlotInfo> slots, DateTimeOffset now)
    {
        // All that counts down is written below, so a turn noted before is either written again or no longer shown.
        (shownSlots, nextTurn) = (slots, DateTimeOffset.MaxValue);
        countingSlots.Clear();
        using (var watch = CountdownWatch.Listen())
        {
            var works = slots.Where(slot => slot.Kind == SlotKind.Building).OrderBy(slot => slot.Construction?.EndsAt);
            view.ShowLabels([.. slots.Select(Label)]);
            view.ShowQueue([.. works.Select(slot => CityTexts.Queue(slot, Texts))], Texts.Get(TextKeys.CityQueueEmpty));
            Expect(watch, now);
        }
        RenderPanel(now);
    }

    private SlotLabel Label(SlotInfo slot)
    {
        using var watch = CountdownWatch.Listen();
        var label = CityTexts.Label(slot, Texts);
        if (watch.NextTurn is not null)
            countingSlots.Add(slot.Slot);
        return label;
    }

    private void Expect(CountdownWatch watch, DateTimeOffset now)
    {
        if (watch.NextTurn is { } turn && now + turn < nextTurn)
            nextTurn = now + turn;
    }

    private string Header(CityResponse city)
    {
        var header = Texts.Format(TextKeys.CityHeader, city.PlayerName, city.CitadelLevel, Formats.Amount(city.Power));
        var attacks = city.World?.Incoming?.Count ?? 0;
        return attacks > 0 ? header + Texts.Format(TextKeys.CityIncoming, attacks) : header;
    }

    private static SlotVisual Visual(SlotInfo slot, CityCatalog catalog) =>
        new(slot.Slot, slot.Kind, slot.Building, slot.Level, CityScaffold.For(slot.Building, catalog.Slot(slot.Slot)?.Zone));

    private ResourceLine Resource(string id, DateTimeOffset now)
    {
        var amount = State.Amount(id, now);
        var stock = State.Resource(id) ?? new();
        return new ResourceLine(
            id,
            CityTexts.ResourceName(Texts, id),
            Formats.Amount(amount),
            Texts.Format(TextKeys.CityResourceDetail, Formats.Amount(stock.RatePerHour), Formats.Amount(stock.Capacity)),
            Full: stock.RatePerHour > 0 && amount >= stock.Capacity,
            Starving: State.IsStarving(id, now));
    }

    private void RenderPanel() => RenderPanel(Now);

    /// <summary>Also notes when its countdowns turn over, since it is written on its own whenever the player acts.</summary>
    private void RenderPanel(DateTimeOffset now)
    {
        if (Selected is not { } slot || services.Catalog is not { } catalog)
            return;

        using var watch = CountdownWatch.Listen();
        view.ShowPanel(slot switch
        {
            _ when OpenBulk is { } request => InventoryTexts.BulkPanel(slot, catalog, State, Texts, request, trainQuantity ?? 1),
            DuelsSlot => DuelsPanel(),
            GearTexts.PanelSlot => GearTexts.Panel(catalog, State, Texts, now, gearPage, gearSocket, gearHero),
            ProfileSlot => profile is null ? null : ProfilePanel(profile, catalog),
            HeroesTexts.PanelSlot => HeroesTexts.Panel(catalog, State, Texts, heroShown, now),
            QuestsTexts.PanelSlot => QuestsTexts.Panel(catalog, State, Texts),
            InventoryTexts.PanelSlot when chestReceipt is not null => InventoryTexts.ChestResult(Texts, State, chestReceipt),
            InventoryTexts.PanelSlot => InventoryTexts.Panel(catalog, State, Texts, now, inventoryTab),
            _ when SocialPanels.IsSocial(slot) => Social.Display(catalog, State, now),
            _ when goldHelp => GoldHelpPanel(slot),
            _ => BuildingPanel(slot, catalog, now),
        });
        Expect(watch, now);
    }

    private PanelDisplay? BuildingPanel(int slot, CityCatalog catalog, DateTimeOffset now)
    {
        var info = Describe(slot, now);

        // The speed-up view gives way to the building by itself once its job has ended, though another may still run there.
        if (info is null || speedUp is { } job && SpeedUpTexts.Activity(info, job) is null)
            speedUp = null;
        if (info is null)
            return null;
        return speedUp is { } target
            ? SpeedUpTexts.Panel(info, catalog, State, Texts, target)
            : CityTexts.Panel(info, Texts, InAlliance, catalog);
    }

    private void RenderSocial()
    {
        RenderPanel();
        RenderSocialBar();
    }

    private void RenderSocialBar()
    {
        if (State.City is not { } city)
            return;

        var alliance = SocialTexts.AllianceCount(city);
        var missions = city.Missions ?? new();
        var unseen = Social.Unseen(ChatChannels.Kingdom) + Social.Unseen(ChatChannels.Alliance);
        view.ShowTheme(CityThemes.Of(city));
        view.ShowSocialBar(new SocialBar(
            SocialTexts.Button(Texts, SocialKeys.Alliance, alliance), alliance > 0,
            SocialTexts.Button(Texts, SocialKeys.Missions, missions.Claimable), missions.Claimable > 0,
            Texts.Get(SocialKeys.Rankings),
            SocialTexts.Button(Texts, SocialKeys.Mail, missions.Mail), missions.Mail > 0,
            SocialTexts.Button(Texts, SocialKeys.Chat, unseen),
            Preview()));
    }

    private ChatPreview Preview()
    {
        var latest = Social.Messages(PreviewChannel).TakeLast(PreviewLines);
        List<string> lines = [.. latest.Select(message => SocialTexts.Ticker(Texts, message))];
        return new ChatPreview(
            PreviewChannel,
            InAlliance,
            Label(ChatChannels.Kingdom),
            Label(ChatChannels.Alliance),
            lines.Count > 0 ? lines : [Texts.Get(SocialKeys.ChatTicker)]);

        string Label(string channel) => SocialTexts.Button(Texts, SocialKeys.Channel(channel), Social.Unseen(channel));
    }
}
