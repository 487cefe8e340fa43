/*
 * Pairs each map request with its route, its body or query, and the type of its answer, and leaves
 * the sending to the one ApiClient. Reads go through GetAsync and bring back a type of their own.
 * Actions go through ActAsync, which fixes the answer as a CityResponse; a change to an alliance
 * pin calls the client directly, because it is answered with an AllianceResponse. No method keeps
 * a result or checks its arguments, so caching and limits are up to the caller.
 */
namespace Game.Logic.Features.World;

/// <summary>The server calls of the world map, and of the player profiles that it leads to.</summary>
public sealed class MapApi(ApiClient api)
{
    /// <summary>
    /// Chunks (3, 4) and (5, 6) become "3:4,5:6", in the order given and with duplicates kept; no
    /// chunks give an empty string. Invariant formatting keeps the numbers the same under any
    /// culture of the device.
    /// </summary>
    public static string Query(IEnumerable<(int X, int Y)> chunks) =>
        string.Join(',', chunks.Select(chunk => FormattableString.Invariant($"{chunk.X}:{chunk.Y}")));

    /// <summary>
    /// Takes chunk coordinates, not tiles, such as MapCache.Needed returns once it has capped their
    /// number. The query holds just numbers, colons and commas, so it goes in unescaped.
    /// </summary>
    public Task<ApiResult<MapChunksResponse>> GetChunksAsync(
        IEnumerable<(int X, int Y)> chunks, CancellationToken cancellation) =>
        api.GetAsync<MapChunksResponse>($"{ApiRoutes.World.Chunks}?chunks={Query(chunks)}", cancellation);

    public Task<ApiResult<CityResponse>> TeleportAsync(string item, int x, int y, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.Teleport, new TeleportRequest { Item = item, X = x, Y = y }, cancellation);

    /// <summary>
    /// The test is for null, not for emptiness: a hunt with an empty hero list still sends the
    /// whole request. The shorter body lists its members by hand, so a member added to MarchRequest
    /// must be added there too, or other marches will leave without it.
    /// </summary>
    public Task<ApiResult<CityResponse>> MarchAsync(MarchRequest request, CancellationToken cancellation)
    {
        // Only a hunt names its heroes; any other march must not carry the member at all, not even as null.
        object body = request.Heroes is null
            ? new { request.Kind, request.X, request.Y, request.Troops, request.Hero, request.Formation }
            : request;
        return ActAsync(ApiRoutes.World.March, body, cancellation);
    }

    public Task<ApiResult<CityResponse>> RecallAsync(Guid march, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.Recall, new RecallRequest { March = march }, cancellation);

    public Task<ApiResult<CityResponse>> RallyAsync(RallyRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.Rally, request, cancellation);

    public Task<ApiResult<CityResponse>> JoinRallyAsync(RallyJoinRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.RallyJoin, request, cancellation);

    /// <summary>
    /// The body is a bare id, as in SendHomeAsync, so the route alone tells a rally from a march.
    /// Both are Guids, and the compiler will not catch a mix-up.
    /// </summary>
    public Task<ApiResult<CityResponse>> CancelRallyAsync(Guid rally, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.RallyCancel, new WorldRefRequest { Id = rally }, cancellation);

    public Task<ApiResult<RalliesResponse>> GetRalliesAsync(CancellationToken cancellation) =>
        api.GetAsync<RalliesResponse>(ApiRoutes.World.Rallies, cancellation);

    public Task<ApiResult<CityResponse>> SendHomeAsync(Guid march, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.ReinforcementHome, new WorldRefRequest { Id = march }, cancellation);

    public Task<ApiResult<ReportsResponse>> GetReportsAsync(CancellationToken cancellation) =>
        api.GetAsync<ReportsResponse>(ApiRoutes.World.Reports, cancellation);

    public Task<ApiResult<BattleReportDto>> GetReportAsync(Guid id, CancellationToken cancellation) =>
        api.GetAsync<BattleReportDto>(ApiRoutes.World.ReportOf(id), cancellation);

    public Task<ApiResult<PlayerProfileDto>> ProfileAsync(Guid player, CancellationToken cancellation) =>
        api.GetAsync<PlayerProfileDto>(ApiRoutes.World.ProfileOf(player), cancellation);

    public Task<ApiResult<PlayerProfileDto>> ProfileAtAsync(int x, int y, CancellationToken cancellation) =>
        api.GetAsync<PlayerProfileDto>(ApiRoutes.World.ProfileAt(x, y), cancellation);

    public Task<ApiResult<CityResponse>> ChangeProfileAsync(ChangeProfileRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.ChangeProfile, request, cancellation);

    public Task<ApiResult<CityResponse>> ReportPlayerAsync(PlayerReportRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.ReportPlayer, request, cancellation);

    public Task<ApiResult<HuntRotationDto>> HuntRotationAsync(CancellationToken cancellation) =>
        api.GetAsync<HuntRotationDto>(ApiRoutes.World.HuntRotation, cancellation);

    public Task<ApiResult<FortsDto>> FortsAsync(CancellationToken cancellation) =>
        api.GetAsync<FortsDto>(ApiRoutes.World.Forts, cancellation);

    /// <summary>
    /// Escaping keeps the kind a single value: "a&amp;b" travels as "a%26b" instead of starting a
    /// second parameter.
    /// </summary>
    public Task<ApiResult<CompetitionDto>> CompetitionAsync(string kind, CancellationToken cancellation) =>
        api.GetAsync<CompetitionDto>($"{ApiRoutes.World.Competitions}?kind={Uri.EscapeDataString(kind)}", cancellation);

    /// <summary>
    /// Shares its route with the read above, and differs by going out as an action with a body.
    /// </summary>
    public Task<ApiResult<CityResponse>> CompetitionActionAsync(CompetitionRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.Competitions, request, cancellation);

    public Task<ApiResult<CityResponse>> SendFortPrizeAsync(SendFortPrizeRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.FortPrize, request, cancellation);

    public Task<ApiResult<MapPinsDto>> PinsAsync(CancellationToken cancellation) =>
        api.GetAsync<MapPinsDto>(ApiRoutes.World.MapPins, cancellation);

    public Task<ApiResult<CityResponse>> ChangePinAsync(ChangeMapPinRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.World.MapPins, request, cancellation);

    public Task<ApiResult<AllianceResponse>> ChangeAlliancePinAsync(
        ChangeMapPinRequest request, CancellationToken cancellation) =>
        api.ActionAsync<AllianceResponse>(ApiRoutes.World.AlliancePins, request, cancellation);

    /// <summary>
    /// The body is typed as object so that MarchAsync can pass either a MarchRequest or its
    /// anonymous, shorter form.
    /// </summary>
    private Task<ApiResult<CityResponse>> ActAsync(string route, object? body, CancellationToken cancellation) =>
        api.ActionAsync<CityResponse>(route, body, cancellation);
}
