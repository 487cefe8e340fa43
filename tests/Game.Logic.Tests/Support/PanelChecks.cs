namespace Game.Logic.Tests.Support;

/// <summary>Short ways for a test to read a panel.</summary>
public static class PanelChecks
{
    /// <summary>The panel itself, once it is known to lack no text.</summary>
    public static PanelDisplay Complete(this PanelDisplay panel)
    {
        TestTexts.AssertComplete(panel);
        return panel;
    }

    /// <summary>The one row whose text holds the given words.</summary>
    public static PanelLine Line(this PanelDisplay panel, string words) =>
        Assert.Single(panel.Lines, line => line.Text.Contains(words, StringComparison.Ordinal));

    /// <summary>Buttons as "Action id target", with "*" after a primary one and brackets around a disabled one.</summary>
    public static string Outline(this IEnumerable<PanelButton?> buttons) =>
        string.Join(", ", buttons.OfType<PanelButton>().Select(Outline));

    public static string Outline(this PanelButton button)
    {
        // The verb says all there is to say about a social button's action.
        string?[] words = [button.Action == PanelAction.Social ? null : button.Action.ToString(), button.Building, button.Target];
        var outline = string.Join(' ', words.Where(word => !string.IsNullOrEmpty(word))) + (button.Primary ? "*" : "");
        return button.Enabled ? outline : $"({outline})";
    }

    /// <summary>The outline of the buttons that sit inside rows.</summary>
    public static string RowButtons(this PanelDisplay panel) => panel.Lines.Select(line => line.Button).Outline();
}
