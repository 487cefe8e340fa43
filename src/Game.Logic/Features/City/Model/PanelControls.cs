namespace Game.Logic.Features.City.Model;

/// <summary>A text input, whose typed text goes back to the presenter under its <c>Index</c>.</summary>
/// <param name="Sent">How many times what the player wrote here has been sent, for a field that sends it somewhere.</param>
public sealed record PanelInput(int Index, string Placeholder, string Value, int MaxLength, int Sent = 0);

/// <summary>A slider that chooses the quantity of the open panel.</summary>
public sealed record PanelSlider(string Label, int Min, int Max, int Value);

/// <summary>The board of a fair duel: a button for each cell, row by row. <c>Layout</c> is the duel's mode.</summary>
public sealed record PanelDuelBoard(int Width, string Layout, IReadOnlyList<PanelButton> Cells);
