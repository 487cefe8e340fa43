namespace Game.Logic.Features.Auth;

/// <summary>The overlay that shows one form at a time, with a message line under it.</summary>
public interface IFormView
{
    /// <summary>Null closes the overlay.</summary>
    void ShowForm(FormDisplay? form);

    /// <summary>What is typed in a field; empty when the form has no such field.</summary>
    string Field(string id);

    void ShowFormMessage(string text);

    void SetFormBusy(bool busy);
}
