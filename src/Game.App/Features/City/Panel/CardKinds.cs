using Game.Logic.Features.City.Model;
using Game.Logic.Features.City.Panels.Fair;

namespace Game.App.Features.City.Panel;

/// <summary>What a card stands for, which decides how it and its group are styled.</summary>
internal enum CardKind { None, Training, Rune, Treasure, Expedition, Oracle, Gear }

/// <summary>Tells a card's kind by its picture, and the two arcade boards by their groups.</summary>
internal static class CardKinds
{
    private static readonly (string Prefix, CardKind Kind)[] Families =
    [
        (ArtAddresses.TroopPortrait(""), CardKind.Training),
        (ArtAddresses.Rune(""), CardKind.Rune),
        (ArtAddresses.Treasure(""), CardKind.Treasure),
        (ArtAddresses.Expedition(""), CardKind.Expedition),
        (ArtAddresses.GearMark(""), CardKind.Gear),
    ];

    extension(PanelCard card)
    {
        public CardKind Kind => card.Image switch
        {
            null => CardKind.None,
            ArtAddresses.OracleCard => CardKind.Oracle,
            var image => Array.Find(Families, family => image.StartsWith(family.Prefix, StringComparison.Ordinal)).Kind,
        };

        public bool IsArcade => card.Group is FairArcadeTexts.PinballBoard or FairArcadeTexts.DiceBoard;

        public bool IsOnBoard =>
            card.IsArcade || card.Kind is CardKind.Rune or CardKind.Treasure or CardKind.Oracle or CardKind.Expedition;
    }

    public static bool Include(this IEnumerable<PanelCard> cards, CardKind kind) => cards.Any(card => card.Kind == kind);
}
