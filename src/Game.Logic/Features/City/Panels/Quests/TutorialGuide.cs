namespace Game.Logic.Features.City.Panels.Quests;

/// <summary>The current quest as it is shown over a young city. <c>Hint</c> is empty when there is none.</summary>
public sealed record TutorialGuide(string Step, string Goal, string Hint, PanelButton Action);
