namespace Game.Engine.Ui;

/// <summary>A layout or style sheet says something the UI does not understand.</summary>
public sealed class UiLoadException(string place, string problem) : Exception($"{place}: {problem}");
