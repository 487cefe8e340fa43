/*
 * Maps each social operation to a route, a request body and a response type, and leaves sending to
 * the ApiClient; it keeps no state of its own. Reads use GetAsync. Actions that answer with the
 * city go through ActAsync, and changes that answer with the alliance go through
 * ChangeAllianceAsync. The two helpers use different ApiClient calls, so moving an operation from
 * one to the other changes both how it is sent and what the caller receives.
 */
namespace Game.Logic.Features.Social;

/// <summary>The server calls of alliances, missions, rankings, mail and chat.</summary>
public sealed class SocialApi(ApiClient api)
{
    /// <summary>The mission key that claims everything at once.</summary>
    public const string AllMissions = "all";

    public Task<ApiResult<AllianceResponse>> MineAsync(CancellationToken cancellation) =>
        api.GetAsync<AllianceResponse>(ApiRoutes.Alliances.Mine, cancellation);

    /// <summary>
    /// An empty query leaves the parameter out altogether. Other text is escaped, so "a&amp;b"
    /// travels as "a%26b" and does not start a second parameter.
    /// </summary>
    public Task<ApiResult<AllianceListResponse>> SearchAsync(string query, CancellationToken cancellation) =>
        api.GetAsync<AllianceListResponse>(
            ApiRoutes.Alliances.Search + (query.Length == 0 ? "" : "?q=" + Uri.EscapeDataString(query)),
            cancellation);

    /// <summary>
    /// Answers with the city, unlike joining, which answers with the alliance.
    /// </summary>
    public Task<ApiResult<CityResponse>> CreateAsync(string name, string tag, bool open, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Alliances.Create, new CreateAllianceRequest { Name = name, Tag = tag, Open = open }, cancellation);

    public Task<ApiResult<AllianceResponse>> JoinAsync(Guid alliance, CancellationToken cancellation) =>
        ChangeAllianceAsync(ApiRoutes.Alliances.Join, new JoinAllianceRequest { Alliance = alliance }, cancellation);

    /// <summary>
    /// Nothing needs saying beyond the route, but ChangeAllianceAsync wants a body that is not
    /// null, hence EmptyBody.
    /// </summary>
    public Task<ApiResult<AllianceResponse>> LeaveAsync(CancellationToken cancellation) =>
        ChangeAllianceAsync(ApiRoutes.Alliances.Leave, ApiClient.EmptyBody, cancellation);

    /// <summary>
    /// The player is part of the route, built by Alliances.Of, and the body stays empty. Rejecting
    /// and kicking work the same way.
    /// </summary>
    public Task<ApiResult<AllianceResponse>> AcceptAsync(Guid player, CancellationToken cancellation) =>
        ChangeAllianceAsync(ApiRoutes.Alliances.Of(ApiRoutes.Alliances.Accept, player), ApiClient.EmptyBody, cancellation);

    public Task<ApiResult<AllianceResponse>> RejectAsync(Guid player, CancellationToken cancellation) =>
        ChangeAllianceAsync(ApiRoutes.Alliances.Of(ApiRoutes.Alliances.Reject, player), ApiClient.EmptyBody, cancellation);

    public Task<ApiResult<AllianceResponse>> KickAsync(Guid player, CancellationToken cancellation) =>
        ChangeAllianceAsync(ApiRoutes.Alliances.Of(ApiRoutes.Alliances.Kick, player), ApiClient.EmptyBody, cancellation);

    /// <summary>
    /// The player goes into the route and only the new rank into the body.
    /// </summary>
    public Task<ApiResult<AllianceResponse>> SetRankAsync(Guid player, int rank, CancellationToken cancellation) =>
        ChangeAllianceAsync(
            ApiRoutes.Alliances.Of(ApiRoutes.Alliances.SetRank, player),
            new AllianceRankRequest { Rank = rank },
            cancellation);

    /// <summary>
    /// Here the other alliance travels in the body next to the wanted state, not in the route.
    /// </summary>
    public Task<ApiResult<AllianceResponse>> SetRelationAsync(Guid alliance, string state, CancellationToken cancellation) =>
        ChangeAllianceAsync(
            ApiRoutes.Alliances.Relation,
            new AllianceRelationRequest { Alliance = alliance, State = state },
            cancellation);

    public Task<ApiResult<AllianceResponse>> HelpAllAsync(CancellationToken cancellation) =>
        ChangeAllianceAsync(ApiRoutes.Alliances.HelpAll, ApiClient.EmptyBody, cancellation);

    public Task<ApiResult<CityResponse>> AskHelpAsync(string kind, string target, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Alliances.HelpAsk, new HelpAskRequest { Kind = kind, Target = target }, cancellation);

    public Task<ApiResult<CityResponse>> DonateAsync(string tech, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Alliances.Donate, new DonateRequest { Tech = tech }, cancellation);

    /// <summary>
    /// Sends no body at all, which ActAsync allows; ringing and claiming the bell do the same.
    /// </summary>
    public Task<ApiResult<CityResponse>> ClaimGiftsAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Alliances.Gifts, null, cancellation);

    public Task<ApiResult<CityResponse>> RingBellAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Alliances.Bell, null, cancellation);

    public Task<ApiResult<CityResponse>> ClaimBellAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Alliances.BellClaim, null, cancellation);

    public Task<ApiResult<CityResponse>> BuyAsync(string item, int quantity, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Alliances.Shop, new AllianceShopRequest { Item = item, Quantity = quantity }, cancellation);

    public Task<ApiResult<MissionsResponse>> MissionsAsync(CancellationToken cancellation) =>
        api.GetAsync<MissionsResponse>(ApiRoutes.Missions.Get, cancellation);

    /// <summary>
    /// The key "all" goes to a route of its own without a body, so no single mission may use that
    /// key. The claim-all button of MissionsPanel sends it.
    /// </summary>
    public Task<ApiResult<CityResponse>> ClaimMissionAsync(string key, CancellationToken cancellation) => key == AllMissions
        ? ActAsync(ApiRoutes.Missions.ClaimAll, null, cancellation)
        : ActAsync(ApiRoutes.Missions.Claim, new ClaimMissionRequest { Key = key }, cancellation);

    /// <summary>
    /// Calls ActionAsync directly because ActAsync is fixed to a city response, while this one
    /// brings back the missions.
    /// </summary>
    public Task<ApiResult<MissionsResponse>> TitleAsync(string title, CancellationToken cancellation) =>
        api.ActionAsync<MissionsResponse>(ApiRoutes.Missions.Title, new TitleRequest { Title = title }, cancellation);

    public Task<ApiResult<CityResponse>> RedeemAsync(string code, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Missions.Redeem, new RedeemRequest { Code = code }, cancellation);

    /// <summary>
    /// The board is part of the route, so each board is a separate request.
    /// </summary>
    public Task<ApiResult<RankingResponse>> RankingAsync(string board, CancellationToken cancellation) =>
        api.GetAsync<RankingResponse>(ApiRoutes.Missions.RankingOf(board), cancellation);

    public Task<ApiResult<MailResponse>> MailAsync(CancellationToken cancellation) =>
        api.GetAsync<MailResponse>(ApiRoutes.Missions.Mail, cancellation);

    /// <summary>
    /// Answers with a mailbox, not just the letter that was read.
    /// </summary>
    public Task<ApiResult<MailResponse>> ReadMailAsync(Guid mail, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<MailResponse>(ApiRoutes.Missions.MailRead, new MailRequest { Mail = mail }, cancellation);

    /// <summary>The empty id claims every letter.</summary>
    public Task<ApiResult<CityResponse>> ClaimMailAsync(Guid mail, CancellationToken cancellation) => mail == Guid.Empty
        ? ActAsync(ApiRoutes.Missions.MailClaimAll, null, cancellation)
        : ActAsync(ApiRoutes.Missions.MailClaim, new MailRequest { Mail = mail }, cancellation);

    /// <summary>
    /// Without a partner the query is left off. A Guid prints as hex digits and hyphens, so it
    /// needs no escaping, unlike the search text.
    /// </summary>
    public Task<ApiResult<ChatHistoryResponse>> HistoryAsync(string channel, Guid? with, CancellationToken cancellation) =>
        api.GetAsync<ChatHistoryResponse>(
            ApiRoutes.Chat.HistoryOf(channel) + (with is null ? "" : $"?with={with}"),
            cancellation);

    public Task<ApiResult<PrivateChatsResponse>> PrivateChatsAsync(CancellationToken cancellation) =>
        api.GetAsync<PrivateChatsResponse>(ApiRoutes.Chat.Private, cancellation);

    /// <summary>
    /// The client id is passed on as given and not made here, so the caller decides whether a
    /// repeated send carries the same id or a new one.
    /// </summary>
    public Task<ApiResult<ChatMessageDto>> SendAsync(
        string channel, Guid? to, string text, Guid clientId, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<ChatMessageDto>(
            ApiRoutes.Chat.Send,
            new SendChatRequest { Channel = channel, To = to, Text = text, ClientId = clientId },
            cancellation);

    /// <summary>
    /// Messages are named by a number, not by a Guid as players, letters and alliances are. The
    /// answer is a chat history.
    /// </summary>
    public Task<ApiResult<ChatHistoryResponse>> ReportAsync(long message, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<ChatHistoryResponse>(
            ApiRoutes.Chat.Report,
            new ChatReportRequest { Message = message },
            cancellation);

    /// <summary>
    /// One call serves both directions: the flag states the wanted result, true to block and false
    /// to lift the block. It is not a toggle, so the caller must know which one it wants.
    /// </summary>
    public Task<ApiResult<PrivateChatsResponse>> BlockAsync(Guid player, bool blocked, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<PrivateChatsResponse>(
            ApiRoutes.Chat.Block,
            new ChatBlockRequest { Player = player, Blocked = blocked },
            cancellation);

    /// <summary>
    /// The body may be null here, for routes that say everything by themselves.
    /// </summary>
    private Task<ApiResult<CityResponse>> ActAsync(string route, object? body, CancellationToken cancellation) =>
        api.ActionAsync<CityResponse>(route, body, cancellation);

    /// <summary>
    /// The body may not be null here; callers with nothing to send pass ApiClient.EmptyBody.
    /// </summary>
    private Task<ApiResult<AllianceResponse>> ChangeAllianceAsync(string route, object body, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<AllianceResponse>(route, body, cancellation);
}
