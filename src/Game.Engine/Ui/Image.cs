namespace Game.Engine.Ui;

/// <summary>A box for a <see cref="Element.Picture"/>. The style sheet sizes it, so a late load moves nothing.</summary>
public sealed class Image(string classNames = "") : Element(classNames)
{
    internal override string Tag => "image";
}
