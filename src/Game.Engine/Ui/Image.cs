namespace Game.Engine.Ui;

/// <summary>A box for a <see cref="Element.Picture"/>. Its size comes from the style sheet, so a late load moves nothing.</summary>
public sealed class Image(string classNames = "") : Element(classNames)
{
    internal override string Tag => "image";
}
