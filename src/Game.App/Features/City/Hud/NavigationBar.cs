/*
 * Writes captions, alert marks and the chat preview into elements looked up once from the root.
 * Quests and heroes are updated by calls of their own, while ShowSocial redraws the other buttons
 * and the preview together. No state is kept here beyond the elements, so what shows is whatever
 * the last call passed.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;
using Game.Shared.Contracts.Chat;

namespace Game.App.Features.City.Hud;

/// <summary>The navigation buttons whose captions carry counts, and the preview of the chat.</summary>
internal sealed class NavigationBar(Element root)
{
    private const string ActiveTab = "chat-strip__tab--active";

    private readonly Button? quests = root.Find<Button>("quests"), heroes = root.Find<Button>("heroes");
    private readonly Button? alliance = root.Find<Button>("alliance"), missions = root.Find<Button>("missions");
    private readonly Button? rankings = root.Find<Button>("rankings"), mail = root.Find<Button>("mail");
    private readonly Button? chat = root.Find<Button>("chat");
    private readonly Label? firstLine = root.Find<Label>("chat-ticker"), secondLine = root.Find<Label>("chat-preview-second");
    /// <summary>
    /// Both tabs are fetched with Get and used unchecked, whereas the buttons and labels above may
    /// be null and are then skipped.
    /// </summary>
    private readonly Button kingdomTab = root.Get<Button>("chat-preview-kingdom");
    private readonly Button allianceTab = root.Get<Button>("chat-preview-alliance");

    public void ShowQuests(string label, bool alert) => Show(quests, label, alert);

    public void ShowHeroes(string label, bool alert) => Show(heroes, label, alert);

    public void ShowSocial(SocialBar bar)
    {
        Show(alliance, bar.Alliance, bar.AllianceHighlight);
        Show(missions, bar.Missions, bar.MissionsHighlight);
        Show(rankings, bar.Rankings, alert: false);
        Show(mail, bar.Mail, bar.MailHighlight);

        // Unread messages reach the view only as the count in brackets.
        Show(chat, bar.Chat, bar.Chat.Contains('('));
        ShowPreview(bar.ChatPreview);
    }

    /// <summary>
    /// The label is also the tooltip, and the alert class is set either way, so a call without an
    /// alert takes off an earlier one.
    /// </summary>
    private static void Show(Button? button, string label, bool alert)
    {
        if (button is null) return;
        button.Text = button.Tooltip = label;
        button.SetClass("nav-button--alert", alert);
    }

    private void ShowPreview(ChatPreview preview)
    {
        // Fewer than two lines are allowed: a missing one becomes empty text.
        firstLine?.Text = preview.Lines.ElementAtOrDefault(0) ?? "";
        secondLine?.ShowOrHide(preview.Lines.ElementAtOrDefault(1) ?? "");
        (kingdomTab.Text, allianceTab.Text) = (preview.KingdomLabel, preview.AllianceLabel);
        // A channel that is neither of the two leaves both tabs unmarked.
        kingdomTab.SetClass(ActiveTab, preview.Channel == ChatChannels.Kingdom);
        allianceTab.SetClass(ActiveTab, preview.Channel == ChatChannels.Alliance);
        allianceTab.Visible = preview.HasAlliance;
    }
}
