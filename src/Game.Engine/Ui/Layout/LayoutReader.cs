/*
 * Turns layout files into element trees. Read parses one file and hands its root to Build, which
 * creates an element from the tag table, applies its attributes and recurses into its children; an
 * include tag leads back into Read with the file it names. Rules found in style tags gather in
 * Rules, behind the built-in ones and in the order they are met, across the Read calls made on the
 * same reader.
 */
using System.Xml;
using System.Xml.Linq;

namespace Game.Engine.Ui.Layout;

/// <summary>Builds a tree from an XML layout, and gathers the rules of the style sheets that it names.</summary>
internal sealed class LayoutReader(Func<string, string> readFile)
{
    // Only what the controls need in order to work; their looks are the game's.
    private const string BuiltInSheet = """
        image { flex-shrink: 0; }
        button { align-items: center; justify-content: center; text-align: center; }
        scroll { overflow: hidden; }
        .scroll__content { flex-shrink: 0; }
        .scroll__bar { position: absolute; top: 0; right: 0; bottom: 0; width: 8px; }
        .slider__track { height: 8px; }
        .slider__fill { position: absolute; top: 0; bottom: 0; }
        .slider__thumb { position: absolute; top: 50%; transform: translate(-50%, -50%); }
        .field__label:empty, .slider__label:empty { display: none; }
        .tooltip { position: absolute; z-index: 1000; max-width: 320px; }
        """;

    private static readonly Dictionary<string, Func<string, Element>> Tags = new()
    {
        ["box"] = name => new Element { Name = name },
        ["label"] = name => new Label { Name = name },
        ["button"] = name => new Button { Name = name },
        ["image"] = name => new Image { Name = name },
        ["field"] = name => new TextField { Name = name },
        ["scroll"] = name => new ScrollView { Name = name },
        ["slider"] = name => new Slider { Name = name },
    };

    public List<Rule> Rules { get; } = StyleSheet.Parse("built-in", BuiltInSheet);

    /// <summary>
    /// The include and style tags are not in the table, so this answers false for them although
    /// Build understands both.
    /// </summary>
    public static bool IsTag(string name) => Tags.ContainsKey(name);

    public Element Read(string fileName)
    {
        try
        {
            return Build(XElement.Parse(readFile(fileName), LoadOptions.SetLineInfo), fileName);
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            // Malformed XML, a boolean such as hidden="maybe" and a missing src arrive here.
            throw new UiLoadException(fileName, error.Message);
        }
    }

    private Element Build(XElement xml, string fileName)
    {
        UiLoadException Error(string problem) => new($"{fileName}:{((IXmlLineInfo)xml).LineNumber}", problem);

        var tag = xml.Name.LocalName;
        // The root of the included file takes the place of the tag itself.
        if (tag == "include") return Read(SourceOf(xml));
        var element = Tags.GetValueOrDefault(tag)?.Invoke((string?)xml.Attribute("name") ?? "")
            ?? throw Error($"unknown element <{tag}>");
        // The search applies the attributes as it goes: Apply sets each one in document order
        // until it refuses one, and null means that none was refused.
        if (xml.Attributes().FirstOrDefault(attribute => !Apply(element, attribute)) is { } unknown)
            throw Error($"<{tag}> has no attribute '{unknown.Name}'");
        // XElement.Parse drops the white space between tags unless told to preserve it, so
        // indentation does not count as text here.
        if (xml.Nodes().OfType<XText>().Any()) throw Error("text belongs in the 'text' attribute");

        // A scroll view's own nodes are its content and its bar, so children must go into the
        // content to be scrolled.
        var container = element is ScrollView scroll ? scroll.Content : element;
        foreach (var child in xml.Elements())
        {
            if (child.Name == "style") Rules.AddRange(StyleSheet.Parse(SourceOf(child), readFile(SourceOf(child))));
            else container.Add(Build(child, fileName));
        }

        return element;
    }

    private static string SourceOf(XElement xml) =>
        (string?)xml.Attribute("src") ?? throw new FormatException($"<{xml.Name}> needs a 'src'");

    private static bool Apply(Element element, XAttribute attribute)
    {
        switch (attribute.Name.LocalName, element)
        {
            // Build has already used the name; accepting it here keeps it from being reported as
            // unknown.
            case ("name", _): break;
            case ("class", _): element.SetClasses(attribute.Value); break;
            case ("hidden", _): element.Visible = !(bool)attribute; break;
            case ("ignores-pointer", _): element.IgnoresPointer = (bool)attribute; break;
            case ("text", Label label): label.Text = attribute.Value; break;
            case ("masked", TextField field): field.Masked = (bool)attribute; break;
            case ("max-length", TextField field): field.MaxLength = (int)attribute; break;
            default: return false;
        }

        return true;
    }
}
