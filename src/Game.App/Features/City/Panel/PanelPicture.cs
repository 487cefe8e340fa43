/*
 * Fills one image from a painting's name or a model's address, loading the painting in the
 * background when it is not ready. Image.UserData holds what was asked for last, which tells a
 * load that ends late whether it is still wanted.
 */
using Game.App.Core.Widgets;
using Game.App.Features.City.World;
using Game.Engine.Rendering;

namespace Game.App.Features.City.Panel;

/// <summary>The panel's large picture: a painting where there is one, else a live model, else nothing.</summary>
internal sealed class PanelPicture(Component view, PictureLibrary pictures)
{
    private ModelPreview? preview;

    public Image Image { get; } = new("panel__picture") { Name = "panel-model", IgnoresPointer = true, Visible = false };

    public void ShowPicture(string? picture, string? model)
    {
        if (picture is null || !pictures.Exists(picture))
        {
            ShowModel(model);
            return;
        }

        Image.UserData = picture;
        if (pictures.Ready(picture) is { } art) DisplayHeroArt(art);
        else Component.Observe(ShowWhenLoadedAsync(picture, model));
    }

    private async Task ShowWhenLoadedAsync(string picture, string? model)
    {
        var art = await pictures.LoadAsync(picture);
        // Another request may have come during the load: if B is asked for while A loads, UserData
        // holds B and A's art is dropped.
        if (view.IsDestroyed || !picture.Equals(Image.UserData)) return;
        if (art is null) ShowModel(model);
        else DisplayHeroArt(art);
    }

    private void ShowModel(string? address)
    {
        Image.UserData = address;
        Image.Visible = address is not null && view.Loop.Assets.Exists<Model>(address);
        // The preview is made for the first model that exists, then reused.
        if (Image.Visible) Image.Picture = (preview ??= ModelPreview.Create(view.Node)).Texture;
        preview?.Show(Image.Visible ? address : null);
    }

    private void DisplayHeroArt(Picture art)
    {
        preview?.Show(null);
        (Image.Picture, Image.Visible) = (art, true);
    }
}
