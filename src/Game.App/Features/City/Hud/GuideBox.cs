/*
 * Looks its elements up once, then redraws them from whatever guide Show is given, null hiding the
 * box. The button carries the guide's action in UserData, from which ApplyBusy works out whether
 * it is enabled.
 */
using Game.App.Core.Widgets;
using Game.App.Features.City.Panel;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.App.Features.City.Hud;

/// <summary>The box that leads a new player from one quest to the next.</summary>
internal sealed class GuideBox(Element root, PanelContext context)
{
    private readonly Element? box = root.Find<Element>("tutorial-guide");
    private readonly Label? step = root.Find<Label>("guide-step");
    private readonly Label? goal = root.Find<Label>("guide-goal");
    private readonly Label? hint = root.Find<Label>("guide-hint");
    private readonly Button action = root.Get<Button>("guide-action").Sends((PanelButton button) => context.Execute(button));

    public void Show(TutorialGuide? guide)
    {
        if (box is null) return;
        box.Visible = guide is not null;
        // Cleared along with the guide, so that a later ApplyBusy finds no action and leaves the
        // button disabled.
        action.UserData = guide?.Action;
        if (guide is null) return;

        step?.Text = guide.Step;
        goal?.Text = guide.Goal;
        hint?.ShowOrHide(guide.Hint);
        action.Text = guide.Action.Label;
        ApplyBusy();
    }

    public void ApplyBusy() => context.Enable(action);
}
