namespace Game.Logic.Features.Auth;

/// <summary>The sign-in screen, as its presenter sees it.</summary>
public interface ILoginView
{
    string Email { get; }
    string Password { get; }

    void ShowMessage(string text);

    void SetBusy(bool busy);

    void SetGoogleVisible(bool visible);
}
