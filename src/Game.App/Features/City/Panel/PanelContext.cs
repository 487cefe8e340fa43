using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>What the city's boxes share: texts, pictures, the busy flag and the way back to the presenter.</summary>
internal sealed class PanelContext(Texts texts, PictureLibrary pictures, Action<PanelButton> execute)
{
    public Texts Texts => texts;

    public PictureLibrary Pictures => pictures;

    public RowKinds RowKinds { get; } = new(texts);

    public bool Busy { get; set; }

    public void Execute(PanelButton button) => execute(button);

    public Button NewButton(string classNames) => new Button(classNames).Sends(execute);

    /// <summary>Has a button stand for an action. Whether it is enabled is left to the busy rule.</summary>
    public static void Show(Button button, PanelButton action)
    {
        (button.UserData, button.Text) = (action, action.Label);
        button.SetClass("button--primary", action.Primary);
    }

    /// <summary>The busy rule: a button works when its action is allowed and no other is running.</summary>
    public void Enable(Button button) => button.Enabled = !Busy && button.UserData is PanelButton { Enabled: true };
}
