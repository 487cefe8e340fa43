using Game.App.Core.Widgets;
using Game.Logic.Features.City.Geometry;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.City.Presenter;

namespace Game.App.Features.City;

// What the presenters ask for, handed on to the part of the screen that draws it.
public sealed partial class CityView
{
    private bool worldBuilt;
    private IReadOnlyList<SlotVisual>? slotsToBuild;

    public void ShowHeader(string text) => header?.Show(text);

    public void ShowSlots(IReadOnlyList<SlotVisual> slots)
    {
        if (world is null || services?.Catalog is not { } catalog) return;
        slotLabels?.ShowNames(slots);
        if (worldBuilt)
        {
            world.Show(slots);
            return;
        }

        // The first snapshot's frame already lays out and paints the whole interface for the first time. Raising the
        // world, placing its models and sending their meshes and shadows would about double it, so that waits for the
        // next frames: the lots and the nature around the walls in one, the buildings on the lots in the one after.
        var first = slotsToBuild is null;
        slotsToBuild = slots;
        if (first) Observe(BuildWorldAsync(catalog));
    }

    private async Task BuildWorldAsync(CityCatalog catalog)
    {
        await Loop.NextFrameAsync();
        if (world is null || slotsToBuild is null) return;

        var lots = catalog.Data.Slots.Select(slot => (slot.Id, slot.Zone, slot.Building));
        world.Build(CityLayout.Positions(lots, world.LayoutSpacing));

        await Loop.NextFrameAsync();
        if (world is null || slotsToBuild is not { } slots) return;
        world.Show(slots);
        (worldBuilt, slotsToBuild) = (true, null);
    }

    public void ShowLabels(IReadOnlyList<SlotLabel> labels) => slotLabels?.Show(labels);

    public void ShowResources(IReadOnlyList<ResourceLine> lines) => resources?.Show(lines, (entry, line) => entry.Show(line));

    public void ShowQueue(IReadOnlyList<QueueLine> lines, string emptyText) => queue?.Show(lines, emptyText);

    public void ShowPanel(PanelDisplay? display)
    {
        panel?.Show(display);
        slotLabels?.Select(display?.Slot);
    }

    public void ShowMessage(string text) => message?.ShowMessage(text);

    public void ShowQuestsButton(string label, bool highlight) => navigation?.ShowQuests(label, highlight);

    public void ShowTutorialGuide(TutorialGuide? shown) => guide?.Show(shown);

    public void ShowHeroesButton(string label, bool highlight) => navigation?.ShowHeroes(label, highlight);

    public void SetBusy(bool busy)
    {
        context?.Busy = busy;
        guide?.ApplyBusy();
        queue?.ApplyBusy();
        panel?.ApplyBusy();
    }

    public void ShowSocialBar(SocialBar bar) => navigation?.ShowSocial(bar);

    public void ShowTheme(string theme) => world?.ShowTheme(theme);

    public void ShowArchery(ArcheryRound? round) => archery?.Show(round);

    public void ShowLinkGoogle(bool visible) => linkGoogle?.Visible = visible;
}
