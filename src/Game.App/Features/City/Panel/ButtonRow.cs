using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>The panel's footer, or the list of the buttons that did not fit there.</summary>
internal sealed class ButtonRow(Element container, PanelContext context, Action<PanelButton> press)
{
    private readonly ElementPool<Button> buttons = new(container, () => new Button("button").Sends(press));

    /// <param name="actions">The rooms of the row in order; none keeps the room of a button that has gone, empty.</param>
    /// <param name="wayBack">The panel's way back, which Escape presses, wherever it is shown.</param>
    public void Show(IReadOnlyList<PanelButton?> actions, PanelButton? wayBack)
    {
        buttons.Show(actions, (button, action) =>
        {
            // A room that its button has left keeps that button's caption and classes, and so its size, unseen.
            button.SetClass("button--vacant", action is null);
            button.IgnoresPointer = action is null;
            if (action is null)
            {
                button.UserData = null;
                return;
            }

            PanelContext.Show(button, action);
            button.SetClass("button--back", ReferenceEquals(action, wayBack));
            button.SetClass("button--close", action.Action == PanelAction.Close);
            button.SetClass("button--step", action.Action == PanelAction.SelectTech);
        });
    }

    /// <summary>The player can always leave, even while an action runs.</summary>
    public void ApplyBusy()
    {
        foreach (var button in buttons.Items)
        {
            if (button.UserData is PanelButton { Action: PanelAction.Close } close) button.Enabled = close.Enabled;
            else context.Enable(button);
        }
    }
}
