/*
 * A table maps each property name to a reader, which turns value text into a setter for a Style.
 * The static constructor fills it once, group by group. Cascade calls Read for a value whose
 * variables are already put in, keeps the setter, and runs it on each style the declaration
 * applies to. Parsing errors therefore surface in Read, not when the setter runs. Shorthands and
 * single properties write to the same fields, so the setter that runs last wins.
 */
using SkiaSharp;
using static Game.Engine.Ui.Styling.CssValues;

namespace Game.Engine.Ui.Styling;

/// <summary>Every property a style sheet may use: how its value is read, and what it sets.</summary>
internal static class CssProperties
{
    private static readonly Dictionary<string, Func<string, Action<Style>>> Readers = [];

    static CssProperties()
    {
        AddFlex();
        AddBox();
        AddSides();
        AddPaint();
        AddText();
    }

    public static bool Exists(string property) => Readers.ContainsKey(property);

    /// <summary>
    /// The property must be in the table, or the lookup throws KeyNotFoundException; Exists tells
    /// beforehand.
    /// </summary>
    public static Action<Style> Read(string property, string value) => Readers[property](value);

    /// <summary>
    /// Parses when the outer function is called and captures the result, so the returned setter can
    /// run many times without reading the text again. Those runs share the one value, so an array
    /// held in it must not be changed through a style.
    /// </summary>
    private static void Add<T>(string property, Func<string, T> read, Action<Style, T> set) =>
        Readers[property] = text =>
        {
            var value = read(text);
            return style => set(style, value);
        };

    private static void AddFlex()
    {
        // Choice gives true for the first word and false for the others, so here "flex" means
        // displayed.
        Add("display", text => Choice(text, "flex", "none"), (style, shown) => style.Box.Displayed = shown);
        Add("flex-direction", text => Choice(text, "row", "column"), (style, row) => style.Box.Row = row);
        Add("flex-wrap", text => Choice(text, "wrap", "nowrap"), (style, wrap) => style.Box.Wrap = wrap);
        // Sets grow, shrink and basis together, so a flex-grow that is to survive has to come
        // after it.
        Add("flex", Flex, (style, flex) => (style.Box.Grow, style.Box.Shrink, style.Box.Basis) = flex);
        Add("flex-grow", Number, (style, grow) => style.Box.Grow = grow);
        Add("flex-shrink", Number, (style, shrink) => style.Box.Shrink = shrink);
        Add("flex-basis", Distance, (style, basis) => style.Box.Basis = basis);
        // Number accepts fractions, and the cast drops them: "1.9" gives 1.
        Add("order", Number, (style, order) => style.Box.Order = (int)order);
        Add("justify-content", Align, (style, how) => style.Box.JustifyContent = how);
        Add("align-items", Align, (style, how) => style.Box.AlignItems = how);
        Add("align-self", Align, (style, how) => style.Box.AlignSelf = how);
        Add("align-content", Align, (style, how) => style.Box.AlignContent = how);
        // Sides reads "10px 4px" as vertical then horizontal, so the top value becomes the row gap
        // of 10 and the left value the column gap of 4. A single length serves for both.
        Add("gap", text => Sides(text, Pixels), (style, gap) => (style.Box.RowGap, style.Box.ColumnGap) = (gap.Top, gap.Left));
        Add("row-gap", Pixels, (style, gap) => style.Box.RowGap = gap);
        Add("column-gap", Pixels, (style, gap) => style.Box.ColumnGap = gap);
    }

    private static void AddBox()
    {
        Add("position", text => Choice(text, "absolute", "relative"), (style, absolute) => style.Box.Absolute = absolute);
        Add("overflow", text => Choice(text, "hidden", "visible"), (style, clips) => style.Box.Clips = clips);
        Add("z-index", Number, (style, index) => style.Box.ZIndex = (int)index);
        Add("width", Distance, (style, width) => style.Box.Width = width);
        Add("height", Distance, (style, height) => style.Box.Height = height);
        Add("min-width", Distance, (style, width) => style.Box.MinWidth = width);
        Add("min-height", Distance, (style, height) => style.Box.MinHeight = height);
        Add("max-width", Distance, (style, width) => style.Box.MaxWidth = width);
        Add("max-height", Distance, (style, height) => style.Box.MaxHeight = height);
        Add("aspect-ratio", Ratio, (style, ratio) => style.Box.AspectRatio = ratio);
    }

    private static void AddSides()
    {
        Add("inset", text => Sides(text, Distance), (style, inset) => style.Box.Inset = inset);
        Add("margin", text => Sides(text, Distance), (style, margin) => style.Box.Margin = margin);
        Add("padding", text => Sides(text, Pixels), (style, padding) => style.Box.Padding = padding);
        // Replaces the widths and colours of all four sides; without a colour in the text, the
        // sides get null.
        Add("border", Border, (style, edge) => (style.Box.Border, style.Paint.BorderColor) = (new(edge.Width), new(edge.Color)));
        Add("border-width", text => Sides(text, Pixels), (style, widths) => style.Box.Border = widths);
        // The lambda is there because Color returns a plain SKColor, while a side's colour may be
        // null.
        Add("border-color", text => Sides<SKColor?>(text, word => Color(word)), (style, all) => style.Paint.BorderColor = all);
        Add("border-radius", text => Sides(text, Distance), (style, radius) => style.Paint.Radius = radius);

        // The words must stay in this order, because their indices 0 to 3 are passed to With and
        // have to name the same sides as the top, right, bottom, left order of Sides.
        foreach (var (index, side) in "top right bottom left".Split(' ').Index())
        {
            // Changes one side and keeps the other three from whatever ran before. So
            // "border-left" after "border" refines it, while the other way round it is
            // overwritten. The same holds for the margin, padding and inset setters below.
            void SetWidth(Style style, float width) => style.Box.Border = style.Box.Border.With(index, width);
            void SetColor(Style style, SKColor? color) => style.Paint.BorderColor = style.Paint.BorderColor.With(index, color);

            Add(side, Distance, (style, inset) => style.Box.Inset = style.Box.Inset.With(index, inset));
            Add($"margin-{side}", Distance, (style, margin) => style.Box.Margin = style.Box.Margin.With(index, margin));
            Add($"padding-{side}", Pixels, (style, padding) => style.Box.Padding = style.Box.Padding.With(index, padding));
            Add($"border-{side}-width", Pixels, SetWidth);
            Add<SKColor?>($"border-{side}-color", text => Color(text), SetColor);
            // "border-top: none" sets that side's width to 0 and its colour to null.
            Add($"border-{side}", Border, (style, edge) =>
            {
                SetWidth(style, edge.Width);
                SetColor(style, edge.Color);
            });
        }
    }

    private static void AddPaint()
    {
        // Stored without Add, as Shorthand already parses the text and returns a setter itself.
        Readers["background"] = CssBackgrounds.Shorthand;
        // Leaves the pictures and gradients alone, unlike "background", which replaces them along
        // with the colour.
        Add("background-color", Color, (style, color) => style.Paint.BackgroundColor = color);
        Add("box-shadow", Shadows, (style, shadows) => style.Paint.Shadows = shadows);
        // Fraction sets no bounds, so the limit is applied here: "150%" reads as 1.5 and is stored
        // as 1.
        Add("opacity", Fraction, (style, opacity) => style.Paint.Opacity = Math.Clamp(opacity, 0, 1));
        Add("object-fit", Fit, (style, fit) => style.Paint.ObjectFit = fit);
        Add("filter", Filter, (style, filter) => (style.Paint.Grayscale, style.Paint.Brightness) = filter);
        Add("transform", Transform, (style, all) => (style.Paint.Translation, style.Paint.Scale) = all);
    }

    /// <summary>
    /// These setters all write to Style.Text, which Cascade copies from the parent's style, so
    /// children inherit the values until a rule of their own changes them. A property that must not
    /// be inherited belongs in one of the other groups.
    /// </summary>
    private static void AddText()
    {
        Add("color", Color, (style, color) => style.Text.Color = color);
        Add("font-family", text => text, (style, family) => style.Text.Layout.Family = family);
        Add("font-size", Pixels, (style, size) => style.Text.Layout.Size = size);
        // There are only two weights: 600 and above is bold, and "500" is the same as "normal".
        Add("font-weight", text => IsNumeric(text) ? Number(text) >= 600 : Choice(text, "bold", "normal"),
            (style, bold) => style.Text.Layout.Bold = bold);
        Add("letter-spacing", Pixels, (style, spacing) => style.Text.Layout.LetterSpacing = spacing);
        // A length such as "20px" gives a fixed height and resets the factor to 1; a bare "1.5"
        // gives the factor and clears the fixed height. Both are set together so that neither form
        // leaves a trace of the other. The final "x" is enough to tell them apart, as Pixels
        // refuses any other unit.
        Add<(float Factor, float? Pixels)>("line-height", text => text.EndsWith('x') ? (1, Pixels(text)) : (Number(text), null),
            (style, height) => (style.Text.Layout.LineHeight, style.Text.Layout.FixedLineHeight) = height);
        // "none" is stored as 0.
        Add("line-clamp", text => text == "none" ? 0 : (int)Number(text), (style, lines) => style.Text.Layout.MaxLines = lines);
        // "pre-wrap" is accepted but has the same effect as "normal", since only nowrap is
        // recorded.
        Add("white-space", text => Choice(text, "nowrap", "normal", "pre-wrap"), (style, on) => style.Text.Layout.NoWrap = on);
        Add("text-transform", text => Choice(text, "uppercase", "none"), (style, upper) => style.Text.Layout.Uppercase = upper);
        Add("text-align", Align, (style, how) => style.Text.Align = how);
        Add("text-shadow", Shadows, (style, shadows) => style.Text.Shadows = shadows);
        Add("text-decoration", text => Choice(text, "underline", "none"), (style, on) => style.Text.Underlined = on);
        // Kept with the text so that it is inherited: a child of a hidden element is hidden too,
        // unless a rule makes it "visible" again.
        Add("visibility", text => Choice(text, "hidden", "visible"), (style, hidden) => style.Text.Hidden = hidden);
    }

    /// <summary>
    /// "16 / 9" gives about 1.78, as does "1.78" alone; "auto" gives null.
    /// </summary>
    private static float? Ratio(string text) => Split(text, '/') switch
    {
        ["auto"] => null,
        [var width, var height] => Number(width) / Number(height),
        _ => Number(text),
    };

    /// <summary>
    /// The order of the cases matters for two words. A second word that ends in a digit is the
    /// shrink factor, otherwise it is the basis: "1 0" gives (1, 0, 0%), while "1 200px" gives (1,
    /// 1, 200px). A zero basis therefore needs a unit or all three words.
    /// </summary>
    private static (float Grow, float Shrink, Length Basis) Flex(string text) => Split(text) switch
    {
        ["none"] => (0, 0, default),
        ["auto"] => (1, 1, default),
        [var grow] => (Number(grow), 1, Length.Percent(0)),
        [var grow, var shrink] when char.IsAsciiDigit(shrink[^1]) => (Number(grow), Number(shrink), Length.Percent(0)),
        [var grow, var basis] => (Number(grow), 1, Distance(basis)),
        [var grow, var shrink, var basis] => (Number(grow), Number(shrink), Distance(basis)),
        _ => throw Unsupported(text),
    };

    /// <summary>
    /// The order is fixed as width, "solid", colour; a width on its own or another line style is
    /// refused.
    /// </summary>
    private static (float Width, SKColor? Color) Border(string text) => Split(text) switch
    {
        ["none" or "0"] => (0, null),
        [var width, "solid"] => (Pixels(width), null),
        [var width, "solid", var color] => (Pixels(width), Color(color)),
        _ => throw Unsupported(text),
    };

    /// <summary>
    /// "none" gives no calls, so the starting values of Filter and Transform stand. A word that is
    /// no call gets an empty name, which both refuse.
    /// </summary>
    private static IEnumerable<(string Name, string Arguments)> Calls(string text) =>
        text == "none" ? [] : Split(text).Select(Call);

    /// <summary>
    /// Starts from no grey and full brightness, so a function that is not named goes back to its
    /// neutral value. "grayscale(50%)" gives (0.5, 1). A repeated function replaces the earlier
    /// one.
    /// </summary>
    private static (float Grayscale, float Brightness) Filter(string text) =>
        Calls(text).Aggregate((Grayscale: 0f, Brightness: 1f), (filter, call) => call.Name switch
        {
            "grayscale" => filter with { Grayscale = Fraction(call.Arguments) },
            "brightness" => filter with { Brightness = Fraction(call.Arguments) },
            _ => throw Unsupported(text),
        });

    /// <summary>
    /// Folds the calls into one move and one scale, so their order relative to each other is lost.
    /// Moves replace and do not add up: "translate(10px, 5px) translateX(3px)" ends at (3px, 5px).
    /// A single argument to translate changes only x, and scale takes exactly one factor.
    /// </summary>
    private static (Offset Move, float Scale) Transform(string text) =>
        Calls(text).Aggregate((Move: new Offset(0, 0), Scale: 1f),
            (all, call) => (call.Name, Split(call.Arguments, ',')) switch
            {
                ("translate", [var x, var y]) => all with { Move = new(Distance(x), Distance(y)) },
                ("translate" or "translateX", [var x]) => all with { Move = all.Move with { X = Distance(x) } },
                ("translateY", [var y]) => all with { Move = all.Move with { Y = Distance(y) } },
                ("scale", [var factor]) => all with { Scale = Number(factor) },
                _ => throw Unsupported(text),
            });
}
