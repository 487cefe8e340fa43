using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.City.Presenter;

/// <summary>The city screen, as its presenter sees it. Null hides a panel, the guide or the archery round.</summary>
public interface ICityView
{
    void ShowHeader(string text);

    void ShowSlots(IReadOnlyList<SlotVisual> slots);

    void ShowLabels(IReadOnlyList<SlotLabel> labels);

    void ShowResources(IReadOnlyList<ResourceLine> resources);

    void ShowQueue(IReadOnlyList<QueueLine> queue, string emptyText);

    void ShowPanel(PanelDisplay? panel);

    /// <summary>The empty text clears the status line.</summary>
    void ShowMessage(string text);

    void ShowQuestsButton(string label, bool highlight);

    void ShowTutorialGuide(TutorialGuide? guide);

    void ShowHeroesButton(string label, bool highlight);

    /// <summary>While an action runs, only the close buttons stay usable.</summary>
    void SetBusy(bool busy);

    void ShowSocialBar(SocialBar bar);

    void ShowTheme(string theme);

    /// <summary>Also starts the round's clock.</summary>
    void ShowArchery(ArcheryRound? round);
}
