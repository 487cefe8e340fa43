/*
 * Shows the build queue as a pool of reused rows. Show fills one row per line, or a single row
 * with the empty text, and then applies the busy state. A click passes the slot now stored on the
 * row's button to the inspire callback.
 */
using Game.App.Core.Widgets;
using Game.App.Features.City.Panel;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Hud;

/// <summary>The constructions under way, each with a button once it can be finished for free.</summary>
internal sealed class BuildQueue(Element container, PanelContext context, Action<int> inspire)
{
    private readonly ElementPool<Entry> entries = new(container, () => new Entry(context.Texts, inspire));

    public void Show(IReadOnlyList<QueueLine> lines, string emptyText)
    {
        if (lines.Count > 0) entries.Show(lines, (entry, line) => entry.Show(line.Text, line.Slot, line.CanInspire));
        else entries.Show([emptyText], (entry, text) => entry.Show(text, slot: null, canInspire: false));
        // Filling may have created rows whose buttons have not yet had the busy state applied.
        ApplyBusy();
    }

    /// <summary>
    /// Reads the shared context, so its Busy flag must be set before this is called.
    /// </summary>
    public void ApplyBusy()
    {
        foreach (var entry in entries.Items) entry.Button.Enabled = !context.Busy;
    }

    private sealed class Entry : Element
    {
        private readonly Label label;

        public Entry(Texts texts, Action<int> inspire) : base("queue__item")
        {
            label = this.Append(new Label("queue__text"));
            Button = this.Append(new Button("button button--small button--primary"));
            Button.Clicked += () =>
            {
                // The slot is read at the click because a row may show another job by then. The
                // empty row holds null and does nothing.
                if (Button.UserData is int slot) inspire(slot);
            };

            // A job that ends takes its row away, and the next one's button slides up into its place.
            Button.Deed = data => data is int slot ? (PanelAction.Inspire, slot) : null;
            Button.Text = texts.Get(TextKeys.CityInspire);
        }

        public Button Button { get; }

        public void Show(string text, int? slot, bool canInspire)
        {
            label.Text = text;
            label.SetClass("queue__text--empty", slot is null);
            (Button.UserData, Button.Visible) = (slot, canInspire);
        }
    }
}
