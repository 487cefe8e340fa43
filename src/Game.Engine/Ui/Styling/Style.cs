using System.Collections.Immutable;
using SkiaSharp;

namespace Game.Engine.Ui.Styling;

/// <summary>
/// The outcome of the cascade for one element. Elements that match the same rules under the same parent style share one,
/// and its three groups are compared apart, so that a change of colour costs no layout.
/// </summary>
internal sealed class Style
{
    public static readonly Style Initial = new();

    public BoxStyle Box { get; } = new();
    public PaintStyle Paint { get; } = new();
    public TextStyle Text { get; init; } = new();
    public ImmutableDictionary<string, string> Variables { get; set; } = [];
}

internal enum Alignment { Auto, Start, Center, End, Stretch, SpaceBetween, SpaceAround, SpaceEvenly }

internal enum ObjectFit { Contain, Cover, Fill }

/// <summary>What decides an element's size and place.</summary>
internal sealed record BoxStyle
{
    public bool Displayed = true, Absolute, Row, Wrap, Clips;
    public Alignment JustifyContent, AlignItems = Alignment.Stretch, AlignSelf, AlignContent = Alignment.Stretch;
    public float Grow, Shrink = 1, RowGap, ColumnGap;
    public float? AspectRatio;
    public int Order, ZIndex;
    public Length Basis, Width, Height, MinWidth, MinHeight, MaxWidth, MaxHeight;
    public Sides<Length> Margin = new(0), Inset;
    public Sides<float> Padding, Border;

    public float EdgeLeft => Padding.Left + Border.Left;
    public float EdgeTop => Padding.Top + Border.Top;
    public float EdgeWidth => EdgeLeft + Padding.Right + Border.Right;
    public float EdgeHeight => EdgeTop + Padding.Bottom + Border.Bottom;
}

/// <summary>What an element's box looks like.</summary>
internal sealed record PaintStyle
{
    public SKColor BackgroundColor;
    public Fill[] Backgrounds = [];
    public BackgroundSize[] BackgroundSizes = [default];
    public Offset[] BackgroundPositions = [new(0, 0)];
    public Sides<SKColor?> BorderColor;
    public Sides<Length> Radius = new(0);
    public Shadow[] Shadows = [];
    public float Opacity = 1, Grayscale, Brightness = 1, Scale = 1;
    public Offset Translation = new(0, 0);
    public ObjectFit ObjectFit;
}

/// <summary>What children inherit.</summary>
internal sealed record TextStyle
{
    public TextLayoutStyle Layout = new("sans-serif", 15, LineHeight: 1.25f);
    public SKColor Color = SKColors.Black;
    public Alignment Align = Alignment.Start;
    public Shadow[] Shadows = [];
    public bool Underlined, Hidden;
}

/// <summary>The part of a text's style that changes where its lines break.</summary>
internal record struct TextLayoutStyle(
    string Family, float Size, float LineHeight, bool Bold = false, bool NoWrap = false,
    bool Uppercase = false, float LetterSpacing = 0, int MaxLines = 0, float? FixedLineHeight = null)
{
    public readonly float LinePitch => FixedLineHeight ?? MathF.Round(Size * LineHeight);
}

internal readonly record struct Offset(Length X, Length Y)
{
    public static Offset Center => new(Length.Percent(50), Length.Percent(50));
}

internal readonly record struct Shadow(float X, float Y, float Blur, float Spread, SKColor Color, bool Inset);

internal readonly record struct BackgroundSize(ObjectFit Fit, Length Width = default, Length Height = default);

/// <summary>One layer of a background.</summary>
internal abstract record Fill;

internal sealed record PictureFill(string Address) : Fill;

internal sealed record LinearGradient(float Degrees, SKColor[] Colors, Length[] Stops) : Fill;

internal sealed record RadialGradient(bool Circle, bool ClosestSide, Offset Center, SKColor[] Colors, Length[] Stops) : Fill;
