using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.City.Presenter;

/// <summary>What a duel button asks for. The last five are also the server's own names for them.</summary>
public static class DuelVerbs
{
    public const string Refresh = "refresh";
    public const string Leave = "leave";
    public const string List = "list";
    public const string Show = "show";

    public const string Invite = "invite";
    public const string Move = "move";
    public const string Accept = "accept";
    public const string Decline = "decline";
    public const string Resign = "resign";

    public static string InviteTo(string mode) => $"{Invite}:{mode}";

    public static string MoveTo(int cell) => $"{Move}:{Targets.Number(cell)}";
}
