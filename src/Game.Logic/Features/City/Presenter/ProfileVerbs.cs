namespace Game.Logic.Features.City.Presenter;

/// <summary>What a profile button asks for. A verb that opens a page is also that page's name.</summary>
public static class ProfileVerbs
{
    public const string Stats = "stats";
    public const string WarStats = "stats:war";
    public const string WonderStats = "stats:wonder";
    public const string Heroes = "heroes";
    public const string Rename = "rename";
    public const string Report = "report";

    public const string SaveName = "save-name";
    public const string SendReport = "send-report";
    public const string ReportChat = "report-chat";
    public const string Detach = "detach";
    public const string Back = "back";

    /// <summary>Handled by the view, which opens the device's picture picker.</summary>
    public const string Attach = "attach";

    /// <summary>Followed by the hero to show on the profile, or by nothing to show none.</summary>
    public const string ChooseHero = "hero:";
}
