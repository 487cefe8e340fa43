namespace Game.Logic.Features.Auth;

/// <summary>What the form overlay draws for one step of an account flow.</summary>
public sealed record FormDisplay(
    string Title, IReadOnlyList<string> Lines, IReadOnlyList<FormField> Fields, IReadOnlyList<FormButton> Buttons)
{
    public const int MaxFields = 3;
}

/// <summary>A text field of a form; a password is masked.</summary>
public sealed record FormField(string Id, string Label, bool Password = false, string Value = "");

/// <summary>A button of a form.</summary>
public sealed record FormButton(string Id, string Label, bool Primary = false);

/// <summary>The ids by which a form's fields are read and its buttons come back.</summary>
public static class FormIds
{
    public const string Email = "email";
    public const string Code = "code";
    public const string Password = "password";
    public const string NewPassword = "new_password";
    public const string NewEmail = "new_email";

    public const string Send = "send";
    public const string Confirm = "confirm";
    public const string Back = "back";
    public const string Close = "close";
    public const string Logout = "logout";
    public const string VerifyEmail = "verify_email";
    public const string ChangePassword = "change_password";
    public const string ChangeEmail = "change_email";
    public const string Resend = "resend";
}
