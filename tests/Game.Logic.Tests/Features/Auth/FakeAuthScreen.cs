/*
 * Stands in for the sign-in and account views, keeping what the presenters show so that tests can
 * read it back. Both kinds of view write to the same Message, Busy and GoogleOffered, so a test
 * sees the latest write from either. Text typed by a test is kept by field id and handed to the
 * presenter through Field.
 */
using Game.Logic.Features.Auth;

namespace Game.Logic.Tests.Features.Auth;

/// <summary>The views of the sign-in and account screens, and the Google account picker behind them.</summary>
internal sealed class FakeAuthScreen : ILoginView, IFormView, IGoogleLinkView, IGoogleSignIn
{
    private readonly Dictionary<string, string> typed = [];

    public string Email { get; set; } = " ana@game.test ";
    public string Password { get; set; } = " ";
    public GoogleSignInResult Picked { get; set; } = new(GoogleSignInStatus.Ok, "google-token");

    public bool Available => true;
    public FormDisplay? Form { get; private set; }
    public string Message { get; private set; } = "";
    public bool Busy { get; private set; }
    public bool GoogleOffered { get; private set; }
    /// <summary>
    /// Needs a form on screen; with none, reading it throws.
    /// </summary>
    public string Buttons => string.Join(' ', Form!.Buttons.Select(button => button.Id));

    /// <summary>Fills the form's fields in order.</summary>
    public void Type(params string[] values)
    {
        // Zip stops at the shorter side, so surplus values are dropped and fields without a value
        // keep theirs.
        foreach (var (field, value) in Form!.Fields.Zip(values))
            typed[field.Id] = value;
    }

    public void ShowForm(FormDisplay? form)
    {
        TestTexts.AssertComplete(form);
        Form = form;
        // Old entries go before the new form's values are loaded, or text typed under the same id
        // would leak from one form into the next.
        typed.Clear();
        foreach (var field in form?.Fields ?? [])
            typed[field.Id] = field.Value;
    }

    public void ShowMessage(string text)
    {
        TestTexts.AssertComplete(text);
        Message = text;
    }

    /// <summary>
    /// An id the form does not have reads as empty text instead of throwing.
    /// </summary>
    public string Field(string id) => typed.GetValueOrDefault(id, "");

    public void ShowFormMessage(string text) => ShowMessage(text);

    public void SetBusy(bool busy) => Busy = busy;

    public void SetFormBusy(bool busy) => Busy = busy;

    public void SetGoogleVisible(bool visible) => GoogleOffered = visible;

    public void ShowLinkGoogle(bool visible) => GoogleOffered = visible;

    public Task<GoogleSignInResult> SignInAsync(string serverClientId, CancellationToken cancellation) => Task.FromResult(Picked);
}
