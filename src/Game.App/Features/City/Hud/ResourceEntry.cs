/*
 * Builds an icon beside a column of two labels once, and Show then overwrites their contents, so
 * one entry can be redrawn with any line.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Hud;

/// <summary>One resource of the top bar: its icon, its amount, and its rate and capacity.</summary>
internal sealed class ResourceEntry : Element
{
    private readonly Element icon;
    private readonly Label amount, detail;

    public ResourceEntry() : base("resource")
    {
        icon = this.Append(new Element("resource__icon"));
        var column = this.Append(new Element());
        amount = column.Append(new Label("resource__amount"));
        detail = column.Append(new Label("resource__detail"));
    }

    public void Show(ResourceLine line)
    {
        icon.ShowResource(line.Resource);
        (icon.Tooltip, amount.Text, detail.Text) = (line.Name, line.Amount, line.Detail);
        // Both classes are set on every call, true or false, so neither outlasts the line that
        // caused it.
        SetClass("resource--full", line.Full);
        SetClass("resource--hungry", line.Starving);
    }
}
