/*
 * Tests layout through its results: a bench loads markup and style, runs a frame, and the test
 * reads back bounds, text lines or scroll range. One theory covers flexbox, another the wrapping
 * and cutting of labels, and a fact covers a panel that grows to its limit. The last theory covers
 * input that must be refused with a telling message.
 */
using Game.Engine.Tests.Support;
using Game.Engine.Ui;

namespace Game.Engine.Tests.Ui;

public class LayoutTests
{
    private const string ThreeBoxes = "<box name='p'><box name='a'/><box name='b'/><box name='c'/></box>";
    /// <summary>
    /// Placed before a case's own style, so every case starts from a row of 300 by 100 and may
    /// override it.
    /// </summary>
    private const string Row = "#p { width: 300px; height: 100px; flex-direction: row; } ";

    // Each expectation is "left,top,width,height" for a, b and c.
    [Theory]
    [InlineData("#a { width: 60px } #b { flex: 1 } #c { flex: 3 }", "0,0,60,100 60,0,60,100 120,0,180,100")]
    [InlineData("#p box { flex: 1 } #p #a { max-width: 50px } #p #b { min-width: 150px }",
        "0,0,50,100 50,0,150,100 200,0,100,100")]
    [InlineData("#a { width: 300px } #b { width: 100px } #c { width: 100px; flex-shrink: 0 }",
        "0,0,150,100 150,0,50,100 200,0,100,100")]
    [InlineData("#p { flex-wrap: wrap; gap: 10px 20px; align-content: flex-start } #p box { width: 40%; height: 30px }",
        "0,0,120,30 140,0,120,30 0,40,120,30")]
    [InlineData("#p { flex-wrap: wrap } #p box { flex: 1 1 120px }", "0,0,150,50 150,0,150,50 0,50,300,50")]
    [InlineData("#p { justify-content: space-between; align-items: center; padding: 8px; border: 2px solid } "
        + "#p box { width: 40px; height: 20px } #c { align-self: flex-end }", "10,40,40,20 130,40,40,20 250,70,40,20")]
    [InlineData("#p box { width: 50px } #b { margin: auto 0 auto auto; aspect-ratio: 5 / 2 } #a { order: 1 }",
        "250,0,50,100 150,40,50,20 200,0,50,100")]
    [InlineData("#p box { position: absolute } #a { inset: 10px 20px } #b { right: 0; bottom: 10%; width: 30px; height: 50% } "
        + "#c { left: 50%; top: 0; width: 40px; height: 10px; transform: translateX(-50%) }",
        "20,10,260,80 270,40,30,50 130,0,40,10")]
    [InlineData("#p { flex-direction: column; --side: 20px } #a { height: var(--side); margin: 0 var(--side) } #b { flex: 1 } "
        + "#c { height: 25%; width: 10px }", "20,0,260,20 0,20,300,55 0,75,10,25")]
    public void Flexbox_gives_the_boxes_a_browser_would(string css, string expected)
    {
        // In the first case, a takes 60 and the other 240 are shared 1 to 3, giving 60 and 180. In
        // the second, equal shares of 100 meet a maximum of 50 and a minimum of 150, which leaves
        // 100 for c. In the third, the widths exceed the row by 200; c may not shrink, so a and b
        // give up 150 and 50, in proportion to their widths.
        using var ui = new UiBench(ThreeBoxes, Row + css);

        var boxes = ui["p"].Children.Select(child => child.Bounds)
            .Select(box => $"{box.Left},{box.Top},{box.Width},{box.Height}");

        Assert.Equal(expected, string.Join(' ', boxes));
    }

    /// <summary>
    /// The columns are extra style, text, expected number of lines, and whether the text must end
    /// in an ellipsis.
    /// </summary>
    [Theory]
    [InlineData("", "uno dos", 1, false)]
    [InlineData("", "uno\ndos", 2, false)]
    [InlineData("", "murallas murallas murallas", 3, false)]
    [InlineData("", "murallasmurallas", 2, false)]
    [InlineData("white-space: nowrap", "murallas murallas murallas", 1, true)]
    [InlineData("line-clamp: 2", "murallas murallas murallas", 2, true)]
    [InlineData("", "🇪🇸👨‍👩‍👧e\u0301\u0D4E\uFFFE", 1, false)]
    [InlineData("", "", 0, false)]
    public void Text_wraps_or_is_cut_within_its_box(string style, string text, int lines, bool cut)
    {
        using var ui = new UiBench("<label name='a'/>", $"#a {{ width: 90px; line-height: 20px; {style} }}");
        var label = ui.Get<Label>("a");

        // Set after the first frame, so the label must also be measured anew when its text
        // changes.
        label.Text = text;
        ui.Frame();

        Assert.Equal(lines * 20, ui["a"].Bounds.Height);
        Assert.Equal(lines, label.Lines.Count);
        Assert.Equal(cut, label.Lines.Any(line => line.Text.EndsWith('…')));
        Assert.All(label.Lines, line => Assert.True(label.Bounds.Contains(line.Bounds), $"{line.Text} leaves its label"));
        // White space is left out of the comparison because a break may swallow it; every other
        // character must survive the wrapping, surrogate pairs and joined emoji included.
        if (!cut) Assert.Equal(Letters(text), Letters(string.Concat(label.Lines.Select(line => line.Text))));

        static string Letters(string text) => string.Concat(text.Where(each => !char.IsWhiteSpace(each)));
        // Column 93 lies just right of the 90-pixel label and rows 0 to 59 span three lines, so a
        // visible pixel there is a glyph that sticks out.
        var overhang = Enumerable.Range(0, 60).Where(y => ui.Loop.Layers.Bitmap.GetPixel(93, y).Alpha > 0);
        Assert.Empty(overhang);
    }

    [Fact]
    public void A_panel_grows_with_its_content_until_its_body_must_scroll()
    {
        using var ui = new UiBench(
            "<box name='panel'><box><scroll name='body'><box name='rows'/></scroll></box><box name='footer'/></box>",
            "#panel { position: absolute; width: 200px; max-height: 300px } "
            + "#rows { height: 100px } #footer { height: 50px; flex: none }");
        // The rows' 100 and the footer's 50 stay below the maximum of 300, so nothing scrolls yet.
        Assert.Equal(150, ui["footer"].Bounds.Bottom);

        ui["rows"].Height = 1000;
        ui.Frame();

        // The panel stops at 300 and the footer keeps its 50, which leaves 250 for the body: 1000
        // − 250 = 750 to scroll.
        Assert.Equal((300, 750), (ui["footer"].Bounds.Bottom, ui.Get<ScrollView>("body").MaxOffset));
    }

    /// <summary>
    /// The document loads inside the bench's constructor, so the exception comes from there. The
    /// first case starts with a line break to show that the message counts lines, and other cases
    /// look only for the telling part of it.
    /// </summary>
    [Theory]
    [InlineData("<box/>", "\n.a { colour: #fff }", "test.css:2: unknown property 'colour'")]
    [InlineData("<box/>", ".a:hover { width: 3em }", "'3em'")]
    [InlineData("<box/>", ".a { color: var(--lost) }", "unknown variable")]
    [InlineData("<box/>", ".a + .b { color: #fff }", "'+'")]
    [InlineData("<box/>", ".a { color: #fff", "unbalanced")]
    [InlineData("<box/>", ".a { background: linear-gradient(#000, #fff) 0 0 / 3px }", "/ 3px")]
    [InlineData("<div/>", "", "unknown element <div>")]
    [InlineData("<box text='a'/>", "", "no attribute 'text'")]
    public void What_is_not_understood_fails_the_load(string xml, string css, string message) =>
        Assert.Contains(message, Assert.Throws<UiLoadException>(() => new UiBench(xml, css)).Message);
}
