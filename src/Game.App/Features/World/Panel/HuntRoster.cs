/*
 * Shows choices as portrait buttons from a pool, refilled at each Show; every button carries its
 * MapButton in UserData, which the side panel reads when it decides what is enabled.
 */
using Game.App.Core.Widgets;
using Game.Logic.Features.World.Model;

namespace Game.App.Features.World.Panel;

/// <summary>Portraits to press: the heroes who could join a party, or the monsters that have been sighted.</summary>
internal sealed class HuntRoster : Element
{
    private readonly PictureLibrary pictures;
    private readonly ElementPool<Button> portraits;

    public HuntRoster(PictureLibrary pictures, Action<MapButton> press) : base("map-hunt-roster")
    {
        this.pictures = pictures;
        // The order matters: ShowPortrait finds the picture as child 0 and casts child 1 to the
        // caption's Label.
        portraits = new(this, () =>
        {
            var portrait = MapSidePanel.CreatePanelButton(press, "map-hunt-hero");
            portrait.Decorate(new Image("map-hunt-hero__picture"));
            portrait.Decorate(new Label("map-hunt-hero__caption"));
            return portrait;
        });
    }

    public IReadOnlyList<Button> Portraits => portraits.Items;

    public void Show(IReadOnlyList<MapButton> choices)
    {
        Visible = choices.Count > 0;
        // The first choice alone decides the look of the whole roster, and an empty list takes the
        // class off. The art, by contrast, is chosen portrait by portrait.
        SetClass("map-hunt-roster--sightings", choices is [{ Action: MapAction.FortGo }, ..]);
        portraits.Show(choices, ShowPortrait);
    }

    private void ShowPortrait(Button portrait, MapButton choice)
    {
        portrait.UserData = choice;
        portrait.SetClass("map-hunt-hero--selected", choice.IsPicked);
        pictures.SetImage(
            portrait.Children[0],
            choice.Action == MapAction.FortGo ? ArtAddresses.MonsterPortrait(choice.Item) : ArtAddresses.Portrait(choice.Item));
        ((Label)portrait.Children[1]).Text = choice.Label;
    }
}
