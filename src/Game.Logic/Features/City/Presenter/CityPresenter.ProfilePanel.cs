/*
 * Builds the panel for the profile on show, anew at each drawing, from the profile itself and the
 * page state kept by the presenter. ProfilePanel writes the heading, lets one helper per page
 * append to the same lists, and adds the closing buttons last. Nothing is stored here: a button
 * carries a verb, the action it starts changes the page state, and the next drawing shows the
 * result.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Forge;
using Game.Logic.Features.City.Panels.Gear;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Stats;

namespace Game.Logic.Features.City.Presenter;

// What each page of a profile shows.
public sealed partial class CityPresenter
{
    private const int MaxNameLength = 24;
    private const int MaxReasonLength = 400;

    private PanelDisplay ProfilePanel(PlayerProfileDto shown, CityCatalog catalog)
    {
        var onMainPage = profilePage == MainPage;
        List<PanelLine> lines = [];
        List<PanelButton> buttons = [], tabs = [];
        List<PanelInput> inputs = [];

        // The statistics are read from the player's own city, so the way to them is offered only
        // on one's own main page.
        lines.Header(
            Texts.Format("profile.power", Formats.Amount(shown.Power), shown.Citadel),
            shown.Mine && onMainPage ? ProfileButton(ProfileVerbs.Stats, "profile.stats", primary: true) : null);
        lines.Normal(shown.Alliance is null
            ? Texts.Get("profile.no_alliance")
            : Texts.Format("profile.alliance", shown.Tag, shown.Alliance));

        switch (profilePage)
        {
            case ProfileVerbs.Rename:
                inputs.Add(new PanelInput(ProfileInput, Texts.Get("profile.name_hint"), profileInput, MaxNameLength));
                buttons.Add(ProfileButton(ProfileVerbs.SaveName, "profile.save", primary: true));
                break;
            case ProfileVerbs.Report:
                inputs.Add(new PanelInput(ProfileInput, Texts.Get("profile.reason"), profileInput, MaxReasonLength));
                AddReport(lines, buttons);
                break;
            case ProfileVerbs.Stats or ProfileVerbs.WarStats or ProfileVerbs.WonderStats:
                AddStats(lines, tabs);
                break;
            case ProfileVerbs.Heroes:
                AddHeroChoice(lines, buttons, shown, catalog);
                break;
            // The guard splits the main page in two: one's own is built here, and another player's
            // falls to the default.
            case MainPage when shown.Mine:
                AddOwnPage(lines, buttons, shown, catalog);
                break;
            default:
                AddForeignPage(lines, buttons, shown, catalog);
                break;
        }

        // Back is added after the page's own buttons and leads to the main page, while Close
        // leaves the profile altogether.
        if (!onMainPage)
            buttons.Add(ProfileButton(ProfileVerbs.Back, "profile.back"));
        buttons.Add(CityTexts.Close(Texts));
        return new PanelDisplay(
            ProfileSlot, shown.Name, Texts.Get("profile.title"), lines, buttons, Tabs: tabs, Inputs: inputs, Wide: true,
            Picture: onMainPage && shown.Hero is { } hero ? ArtAddresses.HeroArt(hero) : null);
    }

    private void AddOwnPage(List<PanelLine> lines, List<PanelButton> buttons, PlayerProfileDto own, CityCatalog catalog)
    {
        // Without personal gear in the snapshot there is no gear button, and the line for the worn
        // set also needs an active set.
        if (State.City?.Heroes?.PersonalGear is { } gear)
        {
            buttons.Add(GearTexts.Open(Texts, GearTexts.Quick) with { Primary = true });
            if (gear.Active is { } set)
            {
                var worn = Texts.Format("gear.profile_active", GearTexts.SetName(Texts, set));
                lines.Good(worn, icon: ArtAddresses.GearMark(set));
            }
        }
        AddProfileHero(lines, own, catalog);
        lines.Normal("", PanelButton.Plain(PanelAction.OpenDuels, Texts.Get("duel.title")));

        // The subtraction binds before "??", so a missing RenameAt gives no wait. With RenameAt
        // two hours ahead the wait is two hours: the countdown line appears and the button is
        // disabled. A moment already past gives a negative wait, which counts as free to rename.
        var wait = own.RenameAt - Now ?? TimeSpan.Zero;
        if (wait > TimeSpan.Zero)
            lines.Normal(Texts.Format("profile.rename_in", Formats.Countdown(wait)));
        buttons.Add(ProfileButton(ProfileVerbs.Rename, "profile.rename") with { Enabled = wait <= TimeSpan.Zero });
        buttons.Add(ProfileButton(ProfileVerbs.Heroes, "profile.choose_hero"));
    }

    private void AddForeignPage(List<PanelLine> lines, List<PanelButton> buttons, PlayerProfileDto other, CityCatalog catalog)
    {
        lines.Normal(Texts.Get("duel.profile_hint"), Invitation(FairDuelBoard.Runes));
        lines.Normal("", Invitation(FairDuelBoard.Columns));
        AddProfileHero(lines, other, catalog);

        buttons.Add(ProfileButton(ProfileVerbs.Report, "profile.report"));
        // Offered only when a chat message led here and Social does not yet count it as reported.
        // ProfileActionAsync needs the same message number to send the report.
        if (profileMessage is { } message && !Social.Reported(message))
            buttons.Add(ProfileButton(ProfileVerbs.ReportChat, "profile.report_chat"));

        // The invited player's id and the verb for the kind of duel travel in the button, so the
        // action does not depend on the profile still being open.
        PanelButton Invitation(string mode) => PanelButton.Plain(
            PanelAction.Duel, Texts.Get("duel.invite_" + mode), other.Player.ToString(), DuelVerbs.InviteTo(mode));
    }

    private void AddProfileHero(List<PanelLine> lines, PlayerProfileDto shown, CityCatalog catalog)
    {
        if (shown.Hero is not { } hero)
        {
            lines.Normal(Texts.Get("profile.no_hero"));
            return;
        }

        lines.Header(Texts.Format("profile.hero", HeroesTexts.HeroName(Texts, hero), shown.HeroLevel, shown.HeroStars));
        // Pieces are grouped by the tier of their equipment, in the order in which each tier first
        // appears. Tiers 2, 5, 2 give a heading for tier 2 with two pieces, then one for tier 5
        // with one. An item that the catalog does not know as equipment falls under 0, and a
        // missing list gives no headings.
        foreach (var set in (shown.Equipment ?? []).GroupBy(item => catalog.Item(item)?.Equipment?.Tier ?? 0))
        {
            lines.Good(Texts.Format("profile.set_pieces", ForgeTexts.SetName(Texts, set.Key), set.Count()));
            lines.AddRange(set.Select(item => new PanelLine(
                GearTexts.EquipmentName(Texts, item), LineTone.Normal,
                Icon: ArtAddresses.ItemIcon(item), GearGrade: GearQuality.Grade(item))));
        }
    }

    private void AddHeroChoice(List<PanelLine> lines, List<PanelButton> buttons, PlayerProfileDto own, CityCatalog catalog)
    {
        // Goes through the catalog, so the heroes keep its order, and keeps those that the
        // player's state holds.
        foreach (var hero in catalog.Heroes.Select(hero => hero.Id).Where(id => State.Hero(id) is not null))
        {
            var choose = ProfileButton(ProfileVerbs.ChooseHero + hero, "profile.choose");
            lines.Normal(HeroesTexts.HeroName(Texts, hero), choose, ArtAddresses.Portrait(hero));
        }
        // The bare prefix, with no id after it, asks for the hero to be removed, so the button
        // appears only when one is set.
        if (own.Hero is not null)
            buttons.Add(ProfileButton(ProfileVerbs.ChooseHero, "profile.remove_hero"));
    }

    private void AddStats(List<PanelLine> lines, List<PanelButton> tabs)
    {
        tabs.Add(Tab(ProfileVerbs.Stats, "profile.stats_general"));
        tabs.Add(Tab(ProfileVerbs.WarStats, "profile.stats_war"));
        tabs.Add(Tab(ProfileVerbs.WonderStats, "profile.stats_wonder"));
        // War and wonder statistics share one writer and differ only in the flag, so a further
        // page here needs its own case, or it would show the war figures.
        if (profilePage == ProfileVerbs.Stats)
            StatTexts.Add(lines, Texts, State.City);
        else
            StatTexts.AddWar(lines, Texts, State.City, wonders: profilePage == ProfileVerbs.WonderStats);

        // A tab's verb is also the name of its page, which is why comparing it with profilePage
        // finds the tab to highlight.
        PanelButton Tab(string page, string labelKey) => ProfileButton(page, labelKey, primary: page == profilePage);
    }

    private void AddReport(List<PanelLine> lines, List<PanelButton> buttons)
    {
        if (CanAttachReportImage)
        {
            // One button at a time: attaching gives way to detaching once a screenshot is held, so
            // a second picture is chosen only after the first is removed.
            buttons.Add(reportScreenshot is null
                ? ProfileButton(ProfileVerbs.Attach, "profile.attach")
                : ProfileButton(ProfileVerbs.Detach, "profile.detach"));
        }
        if (reportScreenshot is not null)
            lines.Good(Texts.Get("profile.attachment"));
        buttons.Add(ProfileButton(ProfileVerbs.SendReport, "profile.send", primary: true));
    }

    /// <summary>
    /// The verb is what ProfileActionAsync chooses by. The button starts enabled, and a caller that
    /// needs it otherwise changes the copy, as the rename button does.
    /// </summary>
    private PanelButton ProfileButton(string verb, string labelKey, bool primary = false) =>
        new(PanelAction.ProfileAction, null, Texts.Get(labelKey), Enabled: true, primary, verb);
}
