namespace Game.App.Core.Widgets;

/// <summary>What the city's view and the map's share: a document to bind, and the pictures shown in it.</summary>
public abstract class ScreenView : Component
{
    protected Element Root => field ??= Node.Get<UiDocument>()!.Root;

    protected PictureLibrary Pictures => field ??= new PictureLibrary(Loop.Assets);

    protected bool IsShowcase { get; private set; }

    /// <summary>Makes the view drawable without services or presenters, for tools that feed it displays of their own.</summary>
    public void BindForShowcase(Texts texts)
    {
        IsShowcase = true;
        Bind(texts);
    }

    public void UseShowcaseImages(IReadOnlyDictionary<string, Picture> byAddress) => Pictures.Showcase = byAddress;

    protected abstract void Bind(Texts texts);

    protected override void OnDestroy() => Pictures.Dispose();
}
