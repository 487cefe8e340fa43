namespace Game.Logic.Features.City.Model;

/// <summary>The words that builders write rows with, so that a builder reads like the panel it makes.</summary>
public static class PanelRows
{
    extension(List<PanelLine> lines)
    {
        public void Header(string text, PanelButton? button = null, string? icon = null) =>
            lines.Add(new PanelLine(text, LineTone.Header, button, icon));

        public void Normal(string text, PanelButton? button = null, string? icon = null) =>
            lines.Add(new PanelLine(text, LineTone.Normal, button, icon));

        public void Good(string text, PanelButton? button = null, string? icon = null) =>
            lines.Add(new PanelLine(text, LineTone.Good, button, icon));

        public void Bad(string text, PanelButton? button = null, string? icon = null) =>
            lines.Add(new PanelLine(text, LineTone.Bad, button, icon));

        /// <summary>A condition: good once it is met, bad until then.</summary>
        public void Check(bool met, string text, PanelButton? button = null, string? icon = null) =>
            lines.Add(new PanelLine(text, met ? LineTone.Good : LineTone.Bad, button, icon));

        /// <summary>Something to pay or own: bad while the player falls short.</summary>
        public void Need(bool enough, string text, PanelButton? button = null, string? icon = null) =>
            lines.Add(new PanelLine(text, enough ? LineTone.Normal : LineTone.Bad, button, icon));

        /// <summary>A row that stands out as good while it is the chosen, finished or ready one.</summary>
        public void Highlight(bool lit, string text, PanelButton? button = null, string? icon = null) =>
            lines.Add(new PanelLine(text, lit ? LineTone.Good : LineTone.Normal, button, icon));
    }
}
