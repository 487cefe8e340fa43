namespace Game.Logic.Core;

/// <summary>The only way a screen changes the scene.</summary>
public interface INavigator
{
    void ShowCity();

    void ShowMap();

    void ShowLogin(string notice);
}
