namespace Game.Logic.Core;

/// <summary>The keys that the client reads beyond <see cref="TextKeys.All"/>, so that a table is checked for them too.</summary>
public static class ExtraKeys
{
    public const string BootFailed = "boot.failed";

    public static IReadOnlyList<string> All { get; } = [TextKeys.ChatEditDone, .. KeyLists.ConstantsOf(typeof(ExtraKeys))];
}
