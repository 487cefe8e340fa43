/*
 * Runs the life of the city screen. Configure supplies the world and cameras, Start binds the
 * layout and creates the presenters, Update ticks them and LateUpdate moves the slot labels with
 * the camera. Taps on the world become a slot selection or close the panel. OnDestroy undoes the
 * subscriptions and clears the references that late answers would draw on.
 */
using System.Numerics;
using Game.App.Core.Widgets;
using Game.App.Features.Auth;
using Game.App.Features.City.Editing;
using Game.App.Features.City.World;
using Game.Engine.Rendering;
using Game.Logic.Features.Auth;
using Game.Logic.Features.City.Presenter;

namespace Game.App.Features.City;

/// <summary>The city screen: draws what its presenters ask for, hands them the player's input and ticks them.</summary>
public sealed partial class CityView : ScreenView, ICityView, IGoogleLinkView
{
    private CityWorld? world;
    private CityCameraController? cameraController;
    private Camera? worldCamera;
    private ClientServices? services;
    private CityPresenter? presenter;
    private GoogleLinkPresenter? googleLink;
    private AccountPresenter? account;
    private TextEditing? editing;

    /// <summary>Opens the composer and the picture picker. Without one, the desktop's own are used.</summary>
    public IJavaHost? JavaHost { get; init; }

    /// <summary>
    /// Call this before Start, which subscribes to the controller's taps once; a controller given
    /// later would not be heard. The camera may be null, and Start then takes the scene's main
    /// camera.
    /// </summary>
    public void Configure(CityWorld cityWorld, CityCameraController? controller, Camera? camera) =>
        (world, cameraController, worldCamera) = (cityWorld, controller, camera);

    public void ShowArcheryForShowcase(ArcheryRound round, int ms) => archery?.Draw(round, ms);

    protected override void Start()
    {
        if (IsShowcase || GameServices.CurrentOrBoot(Loop) is not { } current) return;

        services = current;
        worldCamera ??= Scene.MainCamera;
        // Binding comes before the presenters because the desktop host below takes its field from
        // the panel, and the form overlay is laid on the same root.
        Bind(services.Texts);
        presenter = new CityPresenter(this, new SceneNavigator(Loop), services) { CanAttachReportImage = true };
        var host = JavaHost ?? new DesktopScreens(Node, panel?.Inputs[0], draft => presenter.SetInput(0, draft));
        editing = new TextEditing(host, presenter, services.Texts);
        var form = new FormOverlay(Root, id => Run(cancellation => account!.PressAsync(id, cancellation)));
        account = new AccountPresenter(form, services.Session, services.Texts, presenter.LogoutAsync);
        googleLink = new GoogleLinkPresenter(this, services.Api, services.Session, services.Platform.Google, services.Texts);

        services.Session.Expired += presenter.OnSessionExpired;
        cameraController?.Tapped += OnTapped;
        // The steps run one after another, so a requested profile opens only after the city has
        // started, and a failure in one skips the rest. The Google check below runs separately and
        // does not wait for them.
        Run(async cancellation =>
        {
            await presenter.StartAsync(cancellation);
            await presenter.OpenRequestedProfileAsync(cancellation);
            await presenter.RefreshChatPreviewAsync(cancellation);
        });
        Run(googleLink.StartAsync);
    }

    protected override void Update()
    {
        // The range advances even without a presenter. Advance hands over an ended round a single
        // time, so the presenter is told of its end once.
        var ended = archery?.Advance();
        if (presenter is null) return;
        if (ended is not null) Observe(presenter.ArcheryEndedAsync(ended, Lifetime));
        Observe(presenter.Tick(Lifetime));
    }

    protected override void LateUpdate()
    {
        // The labels follow in the late step, with the camera and hover as they stand by then.
        if (world is not null && worldCamera is not null) slotLabels?.Follow(world, worldCamera, cameraController?.Hover);
    }

    protected override void OnDestroy()
    {
        // The session comes from the shared services, so a handler left on it would keep this
        // screen's presenter reachable and call it after disposal.
        if (presenter is not null) services?.Session.Expired -= presenter.OnSessionExpired;
        presenter?.Dispose();
        cameraController?.Tapped -= OnTapped;
        base.OnDestroy();

        // A request that was under way still gets its answer, and must then find nothing to draw on.
        (world, cameraController, panel) = (null, null, null);
    }

    private void OnTapped(Vector2 position)
    {
        if (presenter is null || world is null || worldCamera is null) return;
        // A tap that meets no slot counts as a tap beside the buildings and closes the open panel.
        if (world.SlotAt(worldCamera, position) is { } slot) presenter.SelectSlot(slot);
        else presenter.ClosePanel();
    }
}
