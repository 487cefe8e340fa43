/*
 * Shows one reward in a badge whose three children are made once, in the constructor, and restyled
 * by each call to Show, so one badge can be handed another reward later.
 */
using System.Globalization;
using Game.Logic.Features.City.Model;

namespace Game.App.Core.Widgets;

/// <summary>A reward as a badge: the item's picture or the resource's icon, and the amount.</summary>
public sealed class RewardStampView : Element
{
    private readonly PictureLibrary pictures;
    private readonly Image art;
    private readonly Element resource;

    public RewardStampView(PictureLibrary pictures) : base("reward-stamp")
    {
        this.pictures = pictures;
        IgnoresPointer = true;
        art = this.Decorate(new Image("reward-stamp__art"));
        resource = this.Decorate(new Element("resource__icon"));
        Amount = this.Decorate(new Label("reward-stamp__amount"));
    }

    public Label Amount { get; }

    public void Show(RewardStamp stamp)
    {
        Tooltip = stamp.Name;
        this.SetVariant("reward-stamp--grade-", stamp.Grade.ToString(CultureInfo.InvariantCulture));
        // A resource wins over an icon when a stamp has both. With the art hidden, SetImage gets
        // null, which also keeps a picture still loading for the previous stamp from landing here.
        art.Visible = stamp is { Icon: not null, Resource: null };
        pictures.SetImage(art, art.Visible ? stamp.Icon : null);
        resource.ShowResource(stamp.Resource);
        Amount.Text = "×" + stamp.Amount;
    }
}
