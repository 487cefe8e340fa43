/*
 * Builds a card's picture, labels and progress bar once and refills them on each Show, so that a
 * pooled view can stand for another card. The card's button travels in UserData, and a click
 * passes it to the context unless an action is running.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.City.Model;

namespace Game.App.Features.City.Panel;

/// <summary>One card: a picture under a badge, two captions and a progress bar.</summary>
internal sealed class CardView : Element
{
    private readonly PictureLibrary pictures;
    private readonly Image image;
    private readonly Label badge, title, subtitle;
    private readonly ProgressBar progress;

    public CardView(PanelContext context) : base("card")
    {
        pictures = context.Pictures;
        image = this.Decorate(new Image("card__image"));
        badge = this.Decorate(new Label("card__badge"));
        title = this.Decorate(new Label("card__title"));
        subtitle = this.Decorate(new Label("card__subtitle"));
        var track = this.Decorate(new Element("progress card__progress"));
        progress = new ProgressBar(track, track.Decorate(new Element("progress__fill")));

        // A board that greyed out for every request would flicker, so cards stay lit and ignore the click instead.
        this.Sends((PanelButton button) =>
        {
            if (!context.Busy) context.Execute(button);
        });
    }

    public void Show(PanelCard card)
    {
        // Read once, since each reading of Kind matches the picture's address against the known
        // prefixes again.
        var kind = card.Kind;
        // Overwritten even with null, so that a reused view does not keep the action of the card
        // it showed before.
        UserData = card.Button;
        SetClass("card--playable", card.Button is not null);
        SetClass("card--rune", kind == CardKind.Rune);
        SetClass("card--treasure", kind == CardKind.Treasure);
        SetClass("card--oracle", kind == CardKind.Oracle);
        SetClass("card--expedition", kind == CardKind.Expedition);
        SetClass("card--gear", kind == CardKind.Gear);
        // Gear counts as ready only while its button is the one that applies it; gear with another
        // button, or none, gets just the gear class.
        SetClass("card--gear-ready", kind == CardKind.Gear && card.Button?.Action == PanelAction.ApplyGear);
        // The tone classes exclude one another, and each is set on every draw, so a view that goes
        // from rare to epic loses the rare class.
        SetClass("card--plain", card.Tone == CardTone.Plain);
        SetClass("card--rare", card.Tone == CardTone.Rare);
        SetClass("card--epic", card.Tone == CardTone.Epic);
        SetClass("card--legendary", card.Tone == CardTone.Legendary);
        SetClass("card--dimmed", card.Dimmed);

        pictures.SetImage(image, card.Image);
        badge.ShowOrHide(card.Badge);
        title.Text = card.Title;
        subtitle.ShowOrHide(card.Subtitle);
        progress.Show(card.Progress);
    }
}
