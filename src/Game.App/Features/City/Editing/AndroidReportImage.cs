namespace Game.App.Features.City.Editing;

/// <summary>Opens the host's own picker for the picture that goes with a player report.</summary>
public static class AndroidReportImage
{
    public const string JavaClass = "com.valdrune.chat.ReportImagePicker";

    /// <summary>Answers a JPEG in base64, or the empty text when none was chosen.</summary>
    public static Task<string> PickAsync(IJavaHost host) =>
        JavaScreen.OpenAsync(host, JavaClass, answer => answer[0] as string ?? "");
}
