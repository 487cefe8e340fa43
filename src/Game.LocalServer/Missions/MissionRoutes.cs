/*
 * Binds the paths of missions, rankings and mail to their rules, with the kind of route deciding
 * sign-in, idempotency and the shape of the answer. Most changes are city actions, which answer
 * with the player's city.
 */
using Paths = Game.Shared.Protocol.ApiRoutes.Missions;

namespace Game.LocalServer.Missions;

/// <summary>The routes of missions, rankings and mail.</summary>
internal static class MissionRoutes
{
    public static void Map(Routes routes)
    {
        routes.Get(Paths.Get, call => MissionBoard.Describe(call.Kingdom, call.Player));
        routes.CityAction<ClaimMissionRequest>(Paths.Claim, MissionBoard.Claim);
        routes.CityAction(Paths.ClaimAll, MissionBoard.ClaimAll);
        routes.CityAction<RedeemRequest>(Paths.Redeem, MissionBoard.Redeem);
        // A plain action, because it answers with the missions panel rather than the city.
        routes.Action(Paths.Title, WearTitle);

        routes.Get(Paths.Ranking, call => Ranking.Describe(call.Kingdom, call.Player, call.Text("board")));

        routes.Get(Paths.Mail, call => Mail.Describe(call.Kingdom, call.Player));
        // Sent without an idempotency key, so a repeated request runs the rule again.
        routes.Post(Paths.MailRead, call => Mail.Read(call.Kingdom, call.Player, call.Body<MailRequest>()));
        routes.CityAction<MailRequest>(Paths.MailClaim, Mail.Claim);
        routes.CityAction(Paths.MailClaimAll, Mail.ClaimAll);
    }

    private static MissionsResponse WearTitle(Call call)
    {
        Achievements.Wear(call.Player, call.Body<TitleRequest>());
        return MissionBoard.Describe(call.Kingdom, call.Player);
    }
}
