/*
 * Builds the parts of the city screen from the layout and routes their input to the presenters.
 * Bind makes one PanelContext that the HUD parts and the side panel share, then wires the
 * navigation and chat preview. It runs before Start creates the presenters, so handlers look up
 * the presenter field when they fire. Most actions pass through Ask, which does nothing while
 * there is no presenter.
 */
using Game.App.Core.Widgets;
using Game.App.Features.City.Hud;
using Game.App.Features.City.Panel;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Presenter;
using Game.Logic.Features.Social;
using Game.Shared.Contracts.Chat;

namespace Game.App.Features.City;

// Finds the layout's elements and says what each of them does. Those looked up with Find may be missing.
public sealed partial class CityView
{
    /// <summary>
    /// Each row ties an element name to its caption and to the social panel that a click opens.
    /// BindNavigation looks the names up with Find, so a layout may lack some of these buttons.
    /// </summary>
    private static readonly (string Name, string TextKey, int Panel)[] SocialButtons =
    [
        ("alliance", SocialKeys.Alliance, SocialPanels.Alliance),
        ("missions", SocialKeys.Missions, SocialPanels.Missions),
        ("rankings", SocialKeys.Rankings, SocialPanels.Rankings),
        ("mail", SocialKeys.Mail, SocialPanels.Mail),
        ("chat", SocialKeys.Chat, SocialPanels.Chat),
    ];

    /// <summary>
    /// These fields stay null until Bind has run, and some remain null where the layout lacks the
    /// element. Code that uses them must allow for that.
    /// </summary>
    private PanelContext? context;
    private SidePanel? panel;
    private SlotLabels? slotLabels;
    private ElementPool<ResourceEntry>? resources;
    private BuildQueue? queue;
    private GuideBox? guide;
    private NavigationBar? navigation;
    private ArcheryOverlay? archery;
    private CityHeader? header;
    private Label? message;
    private Button? linkGoogle;

    protected override void Bind(Texts texts)
    {
        Root.IgnoresPointer = true;
        // Buttons that act through the context go straight to Execute. Only the side panel is
        // given PressPanelButton, which treats attaching a picture separately.
        context = new PanelContext(texts, Pictures, Execute);
        BindHud(context);
        BindPanel(context);
        BindNavigation(texts);
        BindChatPreview(texts);
    }

    private void BindHud(PanelContext shared)
    {
        header = new CityHeader(Root, shared.Texts, () => Ask((city, cancellation) => city.OpenOwnProfileAsync(cancellation)));
        message = Root.Find<Label>("message");
        if (Root.Find<Element>("labels") is { } layer) slotLabels = new SlotLabels(layer, shared.Texts);
        if (Root.Find<Element>("resources") is { } bar)
            resources = new ElementPool<ResourceEntry>(bar, () => new ResourceEntry());
        if (Root.Find<Element>("queue") is { } box) queue = new BuildQueue(box, shared, Inspire);
        guide = new GuideBox(Root, shared);
        navigation = new NavigationBar(Root);
        // The clock is passed as a function, so the overlay reads the loop's present time at each
        // call instead of the time of binding.
        archery = new ArcheryOverlay(Root, shared, () => Loop.Time);

        void Inspire(int slot) => Ask((city, cancellation) => city.InspireFromQueueAsync(slot, cancellation));
    }

    private void BindPanel(PanelContext shared)
    {
        panel = new SidePanel(this, Root, shared, PressPanelButton);
        panel.Slider.Changed += value => presenter?.SetTrainQuantity(value);
        // Input 0 is the text that the composer edits. The entry may be null, hence the
        // conditional subscriptions here and in the loop.
        var composed = panel.Inputs[0];
        composed?.Pressed += Compose;
        // Index and input are new variables in each pass, so each handler keeps its own pair and
        // reports its own position to SetInput.
        foreach (var (index, input) in panel.Inputs.Index())
        {
            input?.Changed += value => presenter?.SetInput(index, value);
            input?.Submitted += () => Submit(index, input);
        }

        // A field written in the composer opens it; any other hands what it holds to the panel's button for it.
        void Submit(int index, TextField input)
        {
            // Enter in the composer's field while it is read-only opens the editor. Otherwise
            // PanelEnter picks the button of the shown panel that belongs to this input; with no
            // panel or no such button, nothing happens.
            if (input == composed && composed.ReadOnly) Compose();
            else if (panel.Shown is { } shown && PanelEnter.Of(shown, index) is { } button) PressPanelButton(button);
        }

        void Compose()
        {
            if (composed is not null)
                Run(cancellation => editing?.EditTextOnAndroidAsync(composed, cancellation) ?? Task.CompletedTask);
        }
    }

    private void BindNavigation(Texts texts)
    {
        Wire(Root.Get<Button>("inventory"), TextKeys.CityInventory, () => presenter?.OpenInventory());
        Wire(Root.Get<Button>("quests"), TextKeys.CityQuests, () => presenter?.OpenQuests());
        Wire(Root.Get<Button>("heroes"), TextKeys.CityHeroes, () => presenter?.OpenHeroes());
        Wire(Root.Find<Button>("map"), TextKeys.CityMap, () => presenter?.OpenMap());
        foreach (var (name, textKey, social) in SocialButtons) Wire(Root.Find<Button>(name), textKey, () => OpenSocial(social));

        var accountButton = Root.Get<Button>("account");
        // Ask runs the lambda only once the presenter is set, and Start sets the account and
        // Google presenters in the same uninterrupted run, so neither is null at a click.
        Wire(accountButton, TextKeys.AccountTitle, () => Ask((_, cancellation) => account!.OpenAsync(cancellation)));
        linkGoogle = Root.Get<Button>("link-google");
        // Hidden until the Google presenter asks for it through ShowLinkGoogle.
        linkGoogle.Visible = false;
        Wire(linkGoogle, TextKeys.CityLinkGoogle, () => Ask((_, cancellation) => googleLink!.LinkAsync(cancellation)));

        // A null button, from a Find that met nothing, is skipped without error.
        void Wire(Button? button, string textKey, Action click)
        {
            button?.Text = texts.Get(textKey);
            button?.Clicked += click;
        }
    }

    private void BindChatPreview(Texts texts)
    {
        Root.Find<Label>("chat-ticker")?.Text = texts.Get(SocialKeys.ChatTicker);
        Root.Get<Element>("chat-preview-messages").Clicked += () => OpenSocial(SocialPanels.Chat);
        Root.Get<Button>("chat-preview-kingdom").Clicked += () => Select(ChatChannels.Kingdom);
        Root.Get<Button>("chat-preview-alliance").Clicked += () => Select(ChatChannels.Alliance);

        void Select(string channel) => Ask((city, cancellation) => city.SelectChatPreviewAsync(channel, cancellation));
    }

    private void OpenSocial(int social) => Ask((city, cancellation) => city.OpenSocialAsync(social, cancellation));

    private void PressPanelButton(PanelButton button)
    {
        // Attaching a picture needs the host's picker, which the city presenter does not open, so
        // that one action goes to the editing object. All other buttons are executed by the
        // presenter.
        if (button is not { Action: PanelAction.ProfileAction, Target: ProfileVerbs.Attach }) Execute(button);
        else if (editing is not null) Run(editing.AttachReportImageAsync);
    }

    private void Execute(PanelButton button) => Ask((city, cancellation) => city.ExecuteAsync(button, cancellation));

    /// <summary>
    /// The presenter is copied to a local first, so the operation works on the one that was present
    /// when the input came.
    /// </summary>
    private void Ask(Func<CityPresenter, CancellationToken, Task> operation)
    {
        if (presenter is { } city) Run(cancellation => operation(city, cancellation));
    }
}
