/*
 * Builds its labels, icons and button once, then redraws them from a PanelLine and the RowCells
 * cut from it. Show is the way in: it sets the row's classes, then hands heading, text and cost to
 * their own helpers. Vacate puts the row out of use until the next Show undoes it. Texts,
 * pictures, row kinds and the button's state come from the PanelContext it is given.
 */
using System.Globalization;
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Gear;

namespace Game.App.Features.City.Panel;

/// <summary>One line of the panel: a text with, as the line asks, an icon, a title, a cost, rewards and a button.</summary>
internal sealed class PanelRow : Element
{
    private readonly PanelContext context;
    private readonly Image icon;
    private readonly Element costIcon, heading, rewards;
    private readonly Label badge, title, grade, text, amount, figure;
    private readonly Button button;
    private readonly ElementPool<RewardStampView> stamps;

    public PanelRow(PanelContext context) : base("panel__row")
    {
        this.context = context;
        icon = this.Decorate(new Image("panel__icon"));
        costIcon = this.Decorate(new Element("resource__icon panel__cost-icon"));
        badge = this.Append(new Label("panel__badge"));
        var column = this.Append(new Element("panel__row-text"));
        heading = column.Append(new Element("panel__item-heading"));
        title = heading.Append(new Label("panel__line-title"));
        grade = heading.Append(new Label("panel__gear-grade"));
        text = column.Append(new Label("panel__line"));
        amount = column.Append(new Label("panel__cost-amount"));
        rewards = column.Append(new Element("panel__rewards"));
        figure = this.Append(new Label("panel__figure"));
        button = this.Append(context.NewButton("button button--small panel__line-button"));
        stamps = new ElementPool<RewardStampView>(rewards, () => new RewardStampView(context.Pictures));
    }

    /// <summary>
    /// A row is shown again with other lines, so each class and part is set both ways; one set only
    /// when it applies would linger from the line before.
    /// </summary>
    public void Show(PanelLine line, RowCells cells)
    {
        SetClass("panel__row--vacant", false);
        button.IgnoresPointer = false;
        icon.Visible = line.Icon is not null;
        context.Pictures.SetImage(icon, line.Icon);
        SetClass("panel__row--item", line.Icon is not null);
        SetClass("panel__row--action", line.Button is not null);
        // Resource is not tested here, so a button with a cost still counts as a button alone.
        SetClass("panel__row--button", line is { Button: not null, Text: "", Title: "", Icon: null, Rewards.Count: 0 });
        SetClass("panel__row--rewards", line.Rewards.Count > 0);

        // Judged by the line, not its cells: a social text "3\tAnn\nHello" gives the cells a badge
        // and a title, yet the row is bare and gets both the text and the entry class.
        var isBare = line is { Icon: null, Button: null, Resource: null, Rewards.Count: 0, Title: "" };
        SetClass("panel__row--header", isBare && line.Tone == LineTone.Header);
        SetClass("panel__row--text", isBare && line.Tone != LineTone.Header);
        SetClass("panel__row--entry", cells.Badge != "" || cells.Title != "" || line.Rewards.Count > 0);
        this.SetVariant("panel__row--tone-", line.Tone.ToString().ToLowerInvariant());

        // The kind is sought in the line's whole text, before any split into cells, and headers
        // get none.
        var kind = isBare && line.Tone != LineTone.Header ? context.RowKinds.Of(line.Text) : null;
        SetClass("panel__row--marked", kind is not null);
        this.SetVariant("panel__row--is-", kind);

        badge.ShowOrHide(cells.Badge);
        figure.ShowOrHide(cells.Figure);
        ShowHeading(line, cells.Title);
        ShowText(line, cells.Text);
        ShowCost(line);
        rewards.Visible = line.Rewards.Count > 0;
        stamps.Show(line.Rewards, (view, stamp) => view.Show(stamp));

        button.Visible = line.Button is not null;
        if (line.Button is { } action) PanelContext.Show(button, action);
        else button.UserData = null;
    }

    /// <summary>Leaves the room empty: it keeps what it showed, and so its size, unseen and out of the pointer's way.</summary>
    public void Vacate()
    {
        // Comes after Show, which gives the row the content that sets its size; a Show after it
        // would bring the row back.
        SetClass("panel__row--vacant", true);
        button.IgnoresPointer = true;
        button.UserData = null;
        context.Enable(button);
    }

    public void ApplyBusy() => context.Enable(button);

    private void ShowHeading(PanelLine line, string words)
    {
        // Grade 0 or less means no grade. A graded line keeps its heading even when the title is
        // empty.
        var graded = line.GearGrade > 0;
        title.ShowOrHide(words);
        grade.ShowOrHide(graded ? GearTexts.Quality(context.Texts, line.GearGrade).ToUpperInvariant() : "");
        heading.Visible = title.Visible || graded;
        this.SetVariant("panel__row--gear-", graded ? line.GearGrade.ToString(CultureInfo.InvariantCulture) : null);
    }

    private void ShowText(PanelLine line, string words)
    {
        text.ShowOrHide(words);
        text.SetClass("panel__line--header", line.Tone == LineTone.Header);
        text.SetClass("panel__line--good", line.Tone == LineTone.Good);
        text.SetClass("panel__line--bad", line.Tone == LineTone.Bad);
    }

    private void ShowCost(PanelLine line)
    {
        var isCost = line.Resource is not null;
        SetClass("panel__row--cost", isCost);
        // A bad tone marks the row as missing its cost only when the line names a resource.
        SetClass("panel__row--cost-missing", isCost && line.Tone == LineTone.Bad);
        costIcon.ShowResource(line.Resource);
        // Set to null without a resource, or a reused row would keep the last one's name.
        costIcon.Tooltip = line.Resource is { } resource ? CityTexts.ResourceName(context.Texts, resource) : null;
        (amount.Text, amount.Visible) = (line.Amount, isCost);
    }
}
