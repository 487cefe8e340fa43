/*
 * Derives the panel's classes, and two on its parent, afresh from the display, so nothing is
 * remembered between calls. A null display turns the classes off and yields null for each variant.
 * Slots name the subject, primary tabs the page or stall, and the cards' kinds the dress of the
 * boards.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Inventory;
using Game.Logic.Features.City.Panels.Quests;
using Game.Logic.Features.City.Presenter;
using Game.Logic.Features.Social;

namespace Game.App.Features.City.Panel;

/// <summary>Tells the style sheets what kind of panel is open, which is all that opens, sizes and dresses it.</summary>
internal static class PanelClasses
{
    // More tabs than fit one line widen the panel, so that they keep their places from page to page.
    private const int NarrowTabs = 5;
    /// <summary>
    /// Compared with rooms rather than buttons, so a footer does not change size when a button
    /// leaves its room empty.
    /// </summary>
    private const int NarrowButtons = 4;

    /// <param name="footerRooms">How many rooms the footer holds, counting those whose buttons have gone.</param>
    public static void Apply(Element panel, PanelDisplay? display, int footerRooms)
    {
        // Five tabs stay narrow and a sixth widens the panel, unless the display asks for width
        // itself. A null display matches neither pattern.
        var wide = display is { Wide: true } or { Tabs.Count: > NarrowTabs };
        panel.SetClass("panel--open", display is not null);
        panel.SetClass("panel--wide", wide);
        // Tabs without a slider make a tabbed panel; tabs with one make a market, further down.
        // The two never meet.
        panel.SetClass("panel--tabbed", display is { Tabs.Count: > 0, Slider: null });
        // Five rooms crowd a narrow panel, while a wide one is never crowded.
        panel.SetClass("panel--crowded", !wide && display is not null && footerRooms > NarrowButtons);
        panel.Parent?.SetClass("city--panel-open", display is not null);
        panel.Parent?.SetClass("city--wide-panel", wide);

        var ofHeroes = display is { Slot: HeroesTexts.PanelSlot or CityPresenter.ProfileSlot };
        // Either a picture or a model will do, and it decides between the two hero looks below.
        var illustrated = (display?.Picture ?? display?.Model) is not null;
        panel.SetClass("panel--hero", ofHeroes && illustrated);
        panel.SetClass("panel--hero-list", ofHeroes && !illustrated);
        panel.SetClass("panel--ledger", display is { Slot: >= 0 or HeroesTexts.PanelSlot });
        panel.SetClass("panel--market", display is { Tabs.Count: > 0, Slider: not null });
        panel.SetVariant("panel--of-", Subject(display?.Slot));

        // The first primary tab of the social kind is taken as the open page, and its target names
        // the variant. The stall below is found likewise among the fair's tabs.
        var page = display?.Tabs.FirstOrDefault(tab => tab is { Action: PanelAction.Social, Primary: true });
        panel.SetClass("panel--social", display is not null && SocialPanels.IsSocial(display.Slot));
        panel.SetVariant("panel--page-", page?.Target);

        // With no display an empty list stands in, so the card tests below come out false.
        var cards = display?.Cards ?? [];
        var stall = display?.Tabs.FirstOrDefault(tab => tab is { Action: PanelAction.FairTab, Primary: true });
        panel.SetClass("panel--training", cards.Include(CardKind.Training));
        panel.SetClass("panel--treasure", cards.Include(CardKind.Treasure));
        panel.SetClass("panel--arcade", cards.Any(card => card.IsArcade));
        panel.SetClass("panel--board", cards.Any(card => card.IsOnBoard) || display?.DuelBoard is not null);
        panel.SetVariant("panel--stall-", stall?.Target);
    }

    /// <summary>
    /// Slots not listed here, and no slot at all, have no subject.
    /// </summary>
    private static string? Subject(int? slot) => slot switch
    {
        InventoryTexts.PanelSlot => "bag",
        QuestsTexts.PanelSlot => "quests",
        HeroesTexts.PanelSlot => "heroes",
        CityPresenter.ProfileSlot => "profile",
        CityPresenter.DuelsSlot => "duels",
        SocialPanels.Alliance => "alliance",
        SocialPanels.Missions => "missions",
        SocialPanels.Rankings => "rankings",
        SocialPanels.Mail => "mail",
        SocialPanels.Chat => "chat",
        _ => null,
    };
}
