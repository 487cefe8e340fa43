namespace Game.Logic.Tests.Support;

/// <summary>Notes the scenes that a screen asks for: "city", "map" or "login".</summary>
public sealed class RecordingNavigator : INavigator
{
    public List<string> Visited { get; } = [];
    public string? Notice { get; private set; }

    public void ShowCity() => Visited.Add("city");

    public void ShowMap() => Visited.Add("map");

    public void ShowLogin(string notice)
    {
        Visited.Add("login");
        Notice = notice;
    }
}
