/*
 * Tests that painting only what changed leaves the same pixels as painting everything. The main
 * theory applies a list of changes to one long-lived bench and, after each of them, compares its
 * bitmap with that of a new bench brought to the same state. The other tests check the opposite
 * risk, painting too much, through the areas that Frame answers.
 */
using System.Numerics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Tests.Support;
using Game.Engine.Ui;
using SkiaSharp;

namespace Game.Engine.Tests.Ui;

public class RepaintTests
{
    private const string Xml = """
        <box name='labels'><label name='tag' text='Granja 🌾'/></box>
        <box name='panel'>
          <label name='title' text='Forja'/>
          <scroll name='list'><label name='one' text='uno'/><label name='two' text='dos'/><button name='go' text='Ir'/></scroll>
        </box>
        """;

    private const string Css = """
        #labels { position: absolute; inset: 0 }
        #tag { position: absolute; padding: 4px; background: #0008; transform: translate(-50%, -100%); left: 100px; top: 100px }
        #panel { position: absolute; left: 400px; top: 40px; width: 200px; max-height: 160px; background: #321; color: #fff }
        scroll label { height: 60px; background: #543 }
        button:hover, .lit { background: #fc0; box-shadow: 0 0 0 6px #f00 }
        .big { font-size: 30px; opacity: 0.5 }
        .gone { display: none }
        """;

    /// <summary>
    /// Applied in order, each on top of those before it, so their order matters: the second label
    /// changes its text while its panel is hidden, and the change must show when the panel returns.
    /// </summary>
    private static readonly Action<UiBench>[] Changes =
    [
        ui => (ui["tag"].Left, ui["tag"].Top) = (420, 60),
        ui => ui.Get<Label>("title").Text = "Forja de los herreros del valle",
        ui => ui["one"].AddClass("lit"),
        ui => ui["title"].AddClass("big"),
        ui => ui["panel"].Visible = false,
        ui => ui.Get<Label>("two").Text = "cambiado a escondidas",
        ui => ui["panel"].Visible = true,
        ui => ui.Get<ScrollView>("list").Offset = 30,
        ui => ui["one"].RemoveFromParent(),
        ui => ui["panel"].Insert(0, ui["two"]),
        ui => ui["title"].AddClass("gone"),
        ui => ui.Get<Label>("tag").Text = "",
        ui => ui["panel"].Left = 300,
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    public void Repainting_only_the_damage_gives_the_picture_of_a_fresh_start(int width, int height)
    {
        using var stepwise = new UiBench(Xml, Css);
        stepwise.Host.Display = new Display(width, height);
        for (var step = 0; step < Changes.Length; step++)
        {
            Changes[step](stepwise);
            stepwise.Frame();

            using var fresh = new UiBench(Xml, Css);
            // Catches up on every change so far before the next frame, where the stepwise bench
            // had a frame for each.
            foreach (var change in Changes[..(step + 1)]) change(fresh);
            // The bench painted its unchanged document when it was made, so its bitmap might hold
            // leftovers of its own. Going to twice the size and back makes it paint the whole
            // picture anew at the size to compare.
            fresh.Host.Display = new Display(width * 2, height * 2);
            fresh.Frame();
            fresh.Host.Display = stepwise.Host.Display;
            fresh.Frame();

            // Compared byte for byte, so a single stale pixel fails the step, and the message
            // tells which change left it.
            var isSame = fresh.Loop.Layers.Bitmap.GetPixelSpan().SequenceEqual(stepwise.Loop.Layers.Bitmap.GetPixelSpan());
            Assert.True(isSame, $"Stale pixels after change {step}.");
        }
    }

    [Fact]
    public void Equal_values_and_an_idle_mouse_paint_nothing_and_a_moved_label_only_itself()
    {
        using var ui = new UiBench(Xml, Css);
        ui.Get<Label>("title").Text = "Forja";
        ui["one"].SetClass("lit", false);
        // No rule names this class, so adding it alters no look.
        ui["one"].AddClass("unstyled");
        (ui["panel"].Visible, ui["go"].Enabled) = (true, true);
        // Over the panel's title, where no hover rule applies; only buttons have one.
        ui.Loop.Enqueue(new PointerEvent(PointerPhase.Move, new Vector2(410, 50)));
        Assert.Empty(ui.Frame());

        ui["tag"].Left = 120;
        var painted = ui.Frame();

        Assert.NotEmpty(painted);
        // The tag is centred on its left value and ends at y = 100, so its old and new places both
        // stay within these limits. The panel starts at x = 400, so painting any of it would fail.
        Assert.All(painted, area => Assert.True(area.Right < 200 && area.Bottom < 120));
    }

    [Fact]
    public void A_picture_that_changes_repaints_the_element_whose_background_it_is_and_no_more()
    {
        using var ui = new UiBench(Xml, Css + "#tag.pictured { background: url(Test/sky) }");
        var sky = new ChangingPicture();
        // Registered before the class that refers to it is added, so that the style finds this
        // very instance.
        ui.Loop.Assets.Register<Picture>("Test/sky", () => sky);
        ui["tag"].AddClass("pictured");
        ui.Frame();
        // The frame before took in the new class, so what is painted after the change below comes
        // from the picture alone.
        Assert.Empty(ui.Frame());

        sky.Change();
        var painted = ui.Frame();

        Assert.NotEmpty(painted);
        Assert.All(painted, area => Assert.True(area.Right < 200 && area.Bottom < 120, $"{area}"));
    }

    /// <summary>A picture that says when it looks different, as one made on a spare core does once it is ready.</summary>
    private sealed class ChangingPicture : Picture
    {
        public override SKSize Size => new(10, 10);

        public override void Draw(SKCanvas canvas, SKRect target)
        {
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(target, blue);
        }

        /// <summary>
        /// Raises the notice without touching the element or its style, so the repaint must be
        /// traced from the picture back to its user.
        /// </summary>
        public void Change() => OnChanged();
    }
}
