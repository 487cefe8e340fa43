/*
 * Background text is parsed at once into fills, positions and sizes, and only a small setter is
 * left to run for each style. Shorthand splits the layers and sorts their words, Fill hands
 * gradients on to Linear or Radial, and both of these read their colours through Stops. The
 * splitting leaves brackets whole, so commas, spaces and slashes inside url() or a gradient do not
 * break a layer apart. Text that matches no known form ends in a FormatException while parsing,
 * before any style is touched.
 */
using SkiaSharp;
using static Game.Engine.Ui.Styling.CssValues;

namespace Game.Engine.Ui.Styling;

/// <summary>Reads gradients, pictures and their placement.</summary>
internal static class CssBackgrounds
{
    private static readonly Length Middle = Length.Percent(50);
    private static readonly Length Far = Length.Percent(100);

    /// <summary>Layers of <c>image [position] [/ size]</c>, topmost first; the last may be or hold a colour.</summary>
    public static Action<Style> Shorthand(string text)
    {
        // For "url(a.png) left / 20px, white" the first layer gives a picture at (0, 50%) with a
        // width of 20px, and the second gives only the colour white.
        var color = SKColors.Empty;
        var layers = new List<(Fill Fill, Offset Position, BackgroundSize Size)>();
        foreach (var layer in text == "none" ? [] : Split(text, ','))
        {
            // A second half, after the slash, is the size.
            var halves = Split(layer.Replace("no-repeat", "", StringComparison.Ordinal), '/');
            Fill? fill = null;
            var position = new List<string>();
            foreach (var word in Split(halves[0]))
            {
                if (Call(word).Name is "url" or "linear-gradient" or "radial-gradient") fill = Fill(word);
                else if (IsNumeric(word) || word is "left" or "right" or "top" or "bottom" or "center") position.Add(word);
                else color = Color(word);
            }

            // A layer without an image adds no entry to the lists; only its colour is kept.
            if (fill is null) continue;

            // A gradient always fills its box.
            if (fill is not PictureFill && halves is [_, _]) throw Unsupported(layer);
            var place = position.Count > 0 ? Position(string.Join(' ', position)) : new Offset(0, 0);
            layers.Add((fill, place, halves is [_, var size] ? Size(size) : default));
        }

        // The three arrays run in parallel, one entry per layer. Without layers, fills is empty
        // while positions and sizes still hold one default entry.
        var fills = layers.Select(layer => layer.Fill).ToArray();
        var positions = layers.Select(layer => layer.Position).DefaultIfEmpty(new Offset(0, 0)).ToArray();
        var sizes = layers.Select(layer => layer.Size).DefaultIfEmpty().ToArray();
        // Sets all four parts, so "background: none" also clears a colour and pictures set by an
        // earlier declaration.
        return style =>
        {
            var paint = style.Paint;
            (paint.BackgroundColor, paint.Backgrounds) = (color, fills);
            (paint.BackgroundPositions, paint.BackgroundSizes) = (positions, sizes);
        };
    }

    private static Fill Fill(string text) => Call(text) switch
    {
        ("url", var address) => new PictureFill(address.Trim('"', '\'')),
        ("linear-gradient", var arguments) => Linear(Split(arguments, ',')),
        ("radial-gradient", var arguments) => Radial(Split(arguments, ',')),
        _ => throw Unsupported(text),
    };

    /// <summary>
    /// One length fixes the width and fits the picture by Contain; two lengths give both sides and
    /// use Fill.
    /// </summary>
    private static BackgroundSize Size(string text) => Split(text) switch
    {
        ["contain" or "cover"] => new(Fit(text)),
        [var width] => new(ObjectFit.Contain, Distance(width)),
        [var width, var height] => new(ObjectFit.Fill, Distance(width), Distance(height)),
        _ => throw Unsupported(text),
    };

    /// <summary>
    /// A lone "top" or "bottom" is vertical and any other lone word horizontal, with the other axis
    /// centred. Two words are x then y unless the first is "top" or "bottom": "bottom 10px" gives x
    /// 10px and y 100%.
    /// </summary>
    private static Offset Position(string text) => Split(text) switch
    {
        ["top" or "bottom"] => new(Middle, Coordinate(text)),
        [var x] => new(Coordinate(x), Middle),
        [var y and ("top" or "bottom"), var x] => new(Coordinate(x), Coordinate(y)),
        [var x, var y] => new(Coordinate(x), Coordinate(y)),
        _ => throw Unsupported(text),
    };

    private static Length Coordinate(string word) => word switch
    {
        "left" or "top" => 0,
        "center" => Middle,
        "right" or "bottom" => Far,
        _ => Distance(word),
    };

    private static LinearGradient Linear(string[] arguments)
    {
        // Null means the first argument is no direction, so it is read as a colour stop and the
        // angle falls back to 180, the same as "to bottom". An unlisted direction such as "to top
        // left" is then refused as a colour.
        float? degrees = arguments[0] switch
        {
            "to top" => 0,
            "to right" => 90,
            "to bottom" => 180,
            "to left" => 270,
            var angle when IsNumeric(angle) => Degrees(angle),
            _ => null,
        };
        var (colors, stops) = Stops(degrees is null ? arguments : arguments[1..]);
        return new LinearGradient(degrees ?? 180, colors, stops);
    }

    private static RadialGradient Radial(string[] arguments)
    {
        var words = Split(arguments[0]);
        var shaped = words[0] is "circle" or "ellipse" or "closest-side" or "at";
        // For "circle at 30% 40%" the shape is ["circle"], and the centre is read from the words
        // after "at", which start at index 2. Without "at" the centre is the middle.
        var shape = shaped ? words.TakeWhile(word => word != "at").ToArray() : [];
        if (shape.Except(["circle", "ellipse", "closest-side"]).Any()) throw Unsupported(arguments[0]);
        var center = Position(words.Contains("at") ? string.Join(' ', words[(shape.Length + 1)..]) : "center");
        var (colors, stops) = Stops(shaped ? arguments[1..] : arguments);
        return new RadialGradient(shape.Contains("circle"), shape.Contains("closest-side"), center, colors, stops);
    }

    private static (SKColor[] Colors, Length[] Stops) Stops(string[] arguments)
    {
        // A stop with two places becomes two stops of one colour: "white 10% 30%" gives white at
        // 10% and at 30%. A stop without a place gets Length.Auto.
        var stops = arguments.Select(stop => Split(stop))
            .SelectMany(words => words.Skip(1).DefaultIfEmpty("auto").Select(at => (Color: Color(words[0]), At: Distance(at))))
            .ToArray();
        // Counted after that expansion, so one colour with two places is enough.
        if (stops.Length < 2) throw Unsupported(string.Join(", ", arguments));
        return ([.. stops.Select(stop => stop.Color)], [.. stops.Select(stop => stop.At)]);
    }
}
