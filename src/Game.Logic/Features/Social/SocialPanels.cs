namespace Game.Logic.Features.Social;

/// <summary>The numbers under which the city screen hosts the social panels, beside those of its own slots.</summary>
public static class SocialPanels
{
    public const int Alliance = -10;
    public const int Missions = -11;
    public const int Rankings = -12;
    public const int Mail = -13;
    public const int Chat = -14;

    public static bool IsSocial(int slot) => slot is >= Chat and <= Alliance;
}
