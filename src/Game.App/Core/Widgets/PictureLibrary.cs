namespace Game.App.Core.Widgets;

/// <summary>The pictures of one view, each loaded once and shared by every element that shows it.</summary>
public sealed class PictureLibrary(AssetCatalog catalog) : IDisposable
{
    private readonly AssetHandles<Picture> images = new(catalog);

    /// <summary>Pictures that screenshot tools supply; they are looked up before the catalogue.</summary>
    public IReadOnlyDictionary<string, Picture>? Showcase { get; set; }

    public bool Exists(string address) => Showcase?.ContainsKey(address) == true || images.Exists(address);

    /// <summary>The picture, if it can be shown without waiting.</summary>
    public Picture? Ready(string address) => Showcase?.GetValueOrDefault(address) ?? images.Loaded(address);

    public Task<Picture?> LoadAsync(string address) => images.LoadAsync(address);

    /// <summary>Shows a picture, or none. The element keeps the address as its user data, so a late load cannot win.</summary>
    public void SetImage(Element image, string? address)
    {
        if (Equals(image.UserData, address)) return;
        image.UserData = address;
        image.Picture = address is null ? null : Ready(address);
        if (address is not null && image.Picture is null) Component.Observe(ShowWhenLoadedAsync(image, address));
    }

    public void Dispose() => images.Dispose();

    private async Task ShowWhenLoadedAsync(Element image, string address)
    {
        var picture = await LoadAsync(address);
        if (address.Equals(image.UserData)) image.Picture = picture;
    }
}
