using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Presenter;
using Game.Logic.Features.Social;

namespace Game.App.Features.City.Panel;

/// <summary>
/// The city's side panel. A render changes texts and classes, and makes elements only when a count grows. While the player's
/// hand is on the panel, the page on show is held still: what can be pressed keeps its place and what comes goes after it.
/// Once the hand leaves, the page is laid out as it would be if it were opened again.
/// </summary>
internal sealed class SidePanel
{
    private readonly PanelContext context;
    private readonly Element? panel;
    private readonly Label? title, subtitle;
    private readonly Element tabRow;
    private readonly ElementPool<Button> tabs;
    private readonly ProgressBar progress;
    private readonly PanelPicture picture;
    private readonly PanelBody body;
    private readonly ButtonRow? footer;
    private readonly PageHeight<PanelPage>? height;
    private readonly ButtonPlaces places = new();
    private bool held;

    /// <param name="press">Takes the presses of the footer's and the list's buttons.</param>
    public SidePanel(Component view, Element root, PanelContext context, Action<PanelButton> press)
    {
        this.context = context;
        panel = root.Find<Element>("panel");
        height = panel is null ? null : new PageHeight<PanelPage>(panel);
        (title, subtitle) = (root.Find<Label>("panel-title"), root.Find<Label>("panel-subtitle"));
        tabRow = root.Get<Element>("panel-tabs");
        tabs = new ElementPool<Button>(tabRow, () => context.NewButton("kit-tab"));
        progress = new ProgressBar(root.Get<Element>("panel-progress"), root.Find<Element>("panel-progress-fill"));
        Slider = root.Get<Slider>("panel-slider");
        Inputs = [root.Find<TextField>("panel-input-0"), root.Find<TextField>("panel-input-1")];
        footer = root.Find<Element>("panel-buttons") is { } row ? new ButtonRow(row, context, press) : null;

        var scroll = root.Get<ScrollView>("panel-lines");
        var beside = new Element("panel__body");
        scroll.Parent!.Insert(scroll.Parent.IndexOf(scroll), beside);
        picture = new PanelPicture(view, context.Pictures);
        beside.Add(picture.Image);
        beside.Decorate(new Element("panel__poster"));
        body = new PanelBody(beside.Append(scroll), context, press);

        tabRow.Visible = Slider.Visible = false;
        progress.Show(null);
        foreach (var input in Inputs) input?.Visible = false;
        root.Document?.HandMoved += LetGo;
    }

    public Slider Slider { get; }

    public IReadOnlyList<TextField?> Inputs { get; }

    /// <summary>The panel on screen, if any.</summary>
    public PanelDisplay? Shown { get; private set; }

    public void Show(PanelDisplay? display)
    {
        if (panel is null || footer is null) return;
        Shown = display;
        held = display is not null && panel.HasHand && PanelPage.Of(display).Equals(places.Page);
        var opens = places.Arrange(display, held);
        PanelClasses.Apply(panel, display, places.Footer.Count);
        picture.ShowPicture(display?.Picture, display?.Model);
        if (display is null)
        {
            body.Close();
            height?.Hold(null);
            return;
        }

        title?.Text = display.Title;
        subtitle?.Text = display.Subtitle;
        ShowSlider(display.Slider);
        progress.Show(display.Progress, held);
        ShowTabs(display.Tabs, held);
        var wayBack = PanelWayBack.Of(display);
        body.Show(display, places.List, wayBack, opens, held);
        ShowInputs(display);
        footer.Show(places.Footer, wayBack);
        ApplyBusy();
        height?.Hold(places.Page, held);
    }

    public void ApplyBusy()
    {
        Slider.Enabled = !context.Busy;
        foreach (var input in Inputs) input?.Enabled = !context.Busy;
        body.ApplyBusy();
        footer?.ApplyBusy();
    }

    /// <summary>Lays the page out afresh once the hand has left it, keeping the player's place in its body.</summary>
    private void LetGo()
    {
        if (held && panel?.HasHand != true) Show(Shown);
    }

    private void ShowSlider(PanelSlider? shown)
    {
        Slider.Visible = shown is not null;
        if (shown is not null) (Slider.Label, Slider.Low, Slider.High, Slider.Value) = shown;
    }

    /// <param name="held">
    /// Whether the page is held. Its tabs, if they are the same, then keep the widths they had, whatever their counts now
    /// say, so that none moves under the hand.
    /// </param>
    private void ShowTabs(IReadOnlyList<PanelButton> shown, bool held)
    {
        tabRow.Visible = shown.Count > 0;
        var same = held && tabs.Items.Select(button => (button.UserData as PanelButton)?.Deed).SequenceEqual(shown.Select(tab => tab.Deed));
        tabs.Show(shown, (button, tab) =>
        {
            button.Width = same ? button.LaidOutSize.Width : Length.Auto;
            button.SetClass("kit-tab--held", same);
            (button.UserData, button.Text) = (tab, tab.Label);
            button.SetClass("kit-tab--selected", tab.Primary);
        });
    }

    private void ShowInputs(PanelDisplay display)
    {
        // These texts are written in the composer, which opens when the field is pressed.
        Inputs[0]?.ReadOnly = display.Slot is SocialPanels.Chat or CityPresenter.ProfileSlot;
        foreach (var (index, field) in Inputs.Index())
        {
            var input = display.Inputs.FirstOrDefault(each => each.Index == index);
            field?.Visible = input is not null;
            if (field is not null && input is not null)
                (field.MaxLength, field.Placeholder, field.Value) = (input.MaxLength, input.Placeholder, input.Value);
        }
    }
}
