/*
 * Turns camera moves, taps and typed coordinates into the state behind the map screen, and has the
 * view redrawn from it. Camera moves choose the chunks whose objects are drawn, while Mode,
 * Selected and Composer decide which side panel is built. A handler sets those first and calls
 * Open last, because Open builds the panel at once.
 */
using System.Globalization;
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

/// <summary>
/// Runs the world map. It keeps its own copy of the city, and everything it shows, it asked for: of the pushed events it
/// hears only those that tell of an attack on the city, as a call to look at the city again.
/// </summary>
public sealed partial class MapPresenter
{
    /// <summary>Tiles beyond the edge of the view whose chunks are wanted too.</summary>
    public const int Margin = 8;

    public static readonly TimeSpan MessageTime = TimeSpan.FromSeconds(4);

    private readonly IMapView view;
    private readonly INavigator navigator;
    private readonly ClientServices services;
    private readonly MapApi api;
    /// <summary>
    /// Chunks around the last camera position; RenderObjects draws the cached objects of these
    /// alone.
    /// </summary>
    private List<(int X, int Y)> wanted = [];
    /// <summary>
    /// Starts off the map, so that a first move to (0, 0) still counts as a change and writes the
    /// label.
    /// </summary>
    private (int X, int Y) center = (-1, -1);
    private DateTimeOffset messageUntil = DateTimeOffset.MaxValue;

    public MapPresenter(IMapView view, INavigator navigator, ClientServices services)
    {
        (this.view, this.navigator, this.services, api) = (view, navigator, services, services.Map);
        services.Realtime.Connected += OnRealtimeConnected;
        services.Realtime.MessageReceived += OnRealtimeMessage;
    }

    /// <summary>Null until the first load succeeds.</summary>
    public MapGrid? Grid { get; private set; }

    public CityState State { get; } = new();
    public MapCache Cache { get; } = new();
    public (int X, int Y)? Selected { get; private set; }
    public MapPanelMode Mode { get; private set; }
    public MarchComposer? Composer { get; private set; }

    private Texts Texts => services.Texts;
    private DateTimeOffset Now => services.Clock.Now;
    private List<MarchDto> Marches => State.City?.World?.Marches ?? [];

    public void OnCameraMoved(int x, int y, int radius)
    {
        if (Grid is null)
            return;
        wanted = Grid.ChunksAround(x, y, radius + Margin);
        // The raw position is compared but the clamped one is named, since the camera may look
        // past the edge. The chunks are worked out on every call, as the radius can change while
        // the centre stays.
        if (center != (x, y))
        {
            center = (x, y);
            var tile = Grid.Clamp(x, y);
            var region = MapTexts.RegionName(Texts, Grid, Grid.RegionOf(tile.X, tile.Y));
            view.ShowCenter(Texts.Format(TextKeys.MapCenter, tile.X, tile.Y, region));
        }
        RenderObjects();
    }

    public void SelectTile(int x, int y)
    {
        if (Grid is null || services.Catalog is null || !Grid.InBounds(x, y))
        {
            ClosePanel();
        }
        else if (pins.Moving)
        {
            // Cleared before Open, because PanelOfMode gives null for the pins while one is
            // moving, and the panel would not be shown.
            pins.Moving = false;
            pins.Location = (x, y);
            Open(MapPanelMode.Pins);
        }
        else
        {
            Selected = (x, y);
            Composer = null;
            Open(MapPanelMode.Tile);
        }
    }

    public void ClosePanel()
    {
        Composer = null;
        Selected = null;
        // With no selection this mode yields no panel, so a later RenderPanel or RenderCountdowns
        // cannot bring the closed one back.
        Mode = MapPanelMode.Tile;
        pins.StopPlacing();
        view.ShowPanel(null);
    }

    public void OpenMarches()
    {
        Composer = null;
        Open(MapPanelMode.Marches);
    }

    public void GoHome()
    {
        if (State.City?.World is { Placed: true } home)
            Visit(home.X, home.Y);
    }

    public void GoTo(string xText, string yText)
    {
        // Without a grid nothing is in bounds and the message names 0 as the highest coordinate; a
        // grid of size 500 gives 499.
        if (Coordinate(xText) is { } x && Coordinate(yText) is { } y && Grid?.InBounds(x, y) == true)
            Visit(x, y);
        else
            ShowMessage(Texts.Format(TextKeys.MapBadCoordinates, Grid?.Size - 1 ?? 0));

        // NumberStyles.None takes digits alone: " 12 " is trimmed to 12, while "-3" and "1,000"
        // give null.
        static int? Coordinate(string text) =>
            int.TryParse(text.AsSpan().Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public void BackToCity() => navigator.ShowCity();

    public void OnSessionExpired() => navigator.ShowLogin(Texts.Error(ErrorCodes.Unauthorized));

    /// <summary>The models worth loading before they come into view.</summary>
    public IReadOnlyList<string> PrewarmAddresses() => services.Catalog is { } catalog
        ? ArtAddresses.MapPrewarm(catalog.Marches.GatherPerHour.Keys, (catalog.Data.Monsters ?? []).Select(info => info.Family))
        : [];

    /// <summary>
    /// While a pin is being moved, SelectTile places the pin here instead of selecting the tile.
    /// </summary>
    private void Visit(int x, int y)
    {
        view.LookAt(x, y);
        SelectTile(x, y);
    }

    private void ShowMessage(string text)
    {
        view.ShowMessage(text);
        // An empty text clears the message, so nothing is left to expire.
        messageUntil = text.Length > 0 ? Now + MessageTime : DateTimeOffset.MaxValue;
    }

    /// <summary>Shows a message that stays until another replaces it.</summary>
    private void HoldMessage(string text)
    {
        view.ShowMessage(text);
        messageUntil = DateTimeOffset.MaxValue;
    }

    private void ShowError(string code) => ShowMessage(Texts.Error(code));

    private void HoldError(string code) => HoldMessage(Texts.Error(code));
}
