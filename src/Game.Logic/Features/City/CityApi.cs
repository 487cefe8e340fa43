/*
 * Turns the player's city actions into server requests: a method picks the route, puts its
 * arguments in the route or a request body, and returns the ApiClient's task without awaiting it.
 * Actions go through ActAsync, which fixes the answer type to CityResponse, while the reads of the
 * city, the game data and the fair duels call the client directly. The class remembers nothing
 * between calls and checks no argument, so a zero quantity or an unknown id goes out as given. A
 * lambda that fills in an action's arguments and leaves the token open fits the CityCall delegate.
 */
namespace Game.Logic.Features.City;

/// <summary>The city's server calls. Every action is answered with the whole city.</summary>
public sealed class CityApi(ApiClient api)
{
    /// <summary>
    /// Gives the same CityResponse as the actions, so a caller can handle a plain refresh and the
    /// result of an action with the same code.
    /// </summary>
    public Task<ApiResult<CityResponse>> GetCityAsync(CancellationToken cancellation) =>
        api.GetAsync<CityResponse>(ApiRoutes.City.Get, cancellation);

    /// <summary>
    /// Goes out through the client's anonymous call, unlike the other reads. Its answer is the
    /// static data that a CityCatalog is built from, not the state of a city.
    /// </summary>
    public Task<ApiResult<GameDataResponse>> GetGameDataAsync(CancellationToken cancellation) =>
        api.GetAnonymousAsync<GameDataResponse>(ApiRoutes.GameData, cancellation);

    /// <summary>
    /// The slot travels inside the route, which leaves nothing for a body, hence the null.
    /// CancelAsync and InspireAsync work the same way.
    /// </summary>
    public Task<ApiResult<CityResponse>> UpgradeAsync(int slot, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.City.UpgradeOf(slot), null, cancellation);

    /// <summary>
    /// Splits its arguments: the slot goes into the route and the building id into the body.
    /// </summary>
    public Task<ApiResult<CityResponse>> BuildAsync(int slot, string building, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.City.BuildOf(slot), new BuildRequest { Building = building }, cancellation);

    public Task<ApiResult<CityResponse>> CancelAsync(int slot, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.City.CancelOf(slot), null, cancellation);

    public Task<ApiResult<CityResponse>> InspireAsync(int slot, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.City.InspireOf(slot), null, cancellation);

    /// <summary>
    /// Both sides of the exchange are named, but only one amount is sent. What the other side comes
    /// to has to be read from the returned city.
    /// </summary>
    public Task<ApiResult<CityResponse>> MarketAsync(string from, string to, long amount, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.City.Market, new MarketRequest { From = from, To = to, Amount = amount }, cancellation);

    public Task<ApiResult<CityResponse>> TrainAsync(string troop, int quantity, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Military.Train, new TrainRequest { Troop = troop, Quantity = quantity }, cancellation);

    /// <summary>
    /// Keyed by the building that trains, not by troop or slot, so the caller needs the building's
    /// id even when it starts from a troop.
    /// </summary>
    public Task<ApiResult<CityResponse>> CancelTrainingAsync(string building, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Military.CancelOf(building), null, cancellation);

    public Task<ApiResult<CityResponse>> HealAsync(string troop, int quantity, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Military.Heal, new HealRequest { Troop = troop, Quantity = quantity }, cancellation);

    public Task<ApiResult<CityResponse>> ResearchAsync(string tech, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Research.Start, new StartResearchRequest { Tech = tech }, cancellation);

    /// <summary>
    /// Carries no tech id, so unlike ResearchAsync it cannot say which research is meant.
    /// </summary>
    public Task<ApiResult<CityResponse>> CancelResearchAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Research.Cancel, null, cancellation);

    /// <summary>
    /// The target is a required argument with no default, so a caller has to pass one for whichever
    /// item it uses.
    /// </summary>
    public Task<ApiResult<CityResponse>> UseItemAsync(string item, int quantity, string target, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Inventory.Use, new UseItemRequest { Item = item, Quantity = quantity, Target = target }, cancellation);

    public Task<ApiResult<CityResponse>> ClaimQuestAsync(string quest, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Quests.Claim, new ClaimQuestRequest { Quest = quest }, cancellation);

    public Task<ApiResult<CityResponse>> ClaimAllQuestsAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Quests.ClaimAll, null, cancellation);

    public Task<ApiResult<CityResponse>> RecruitHeroAsync(string hero, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Recruit, new HeroRequest { Hero = hero }, cancellation);

    /// <summary>
    /// Sends the same HeroRequest body as RecruitHeroAsync and HeroExpeditionClaimAsync. Only the
    /// route tells the three apart, so a swapped route would still compile.
    /// </summary>
    public Task<ApiResult<CityResponse>> HeroStarAsync(string hero, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Star, new HeroRequest { Hero = hero }, cancellation);

    public Task<ApiResult<CityResponse>> HeroExpeditionAsync(string hero, int hours, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.ExpeditionStart, new HeroExpeditionRequest { Hero = hero, Hours = hours }, cancellation);

    public Task<ApiResult<CityResponse>> HeroExpeditionClaimAsync(string hero, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.ExpeditionClaim, new HeroRequest { Hero = hero }, cancellation);

    public Task<ApiResult<CityResponse>> HeroExpeditionClaimAllAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.ExpeditionClaimAll, null, cancellation);

    /// <summary>
    /// Shares its route with FillHeroXpAsync, and the body decides which is meant. The anonymous
    /// object takes its property names from the parameters, so renaming hero, item or quantity here
    /// changes what is sent. It has no Fill property at all.
    /// </summary>
    public Task<ApiResult<CityResponse>> HeroXpAsync(string hero, string item, int quantity, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Xp, new { hero, item, quantity }, cancellation);

    /// <summary>
    /// Takes no item or quantity: it sets Fill to true in their place, on the same route as
    /// HeroXpAsync.
    /// </summary>
    public Task<ApiResult<CityResponse>> FillHeroXpAsync(string hero, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Xp, new HeroXpRequest { Hero = hero, Fill = true }, cancellation);

    public Task<ApiResult<CityResponse>> HeroSkillAsync(string hero, int skill, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Skill, new HeroSkillRequest { Hero = hero, Skill = skill }, cancellation);

    public Task<ApiResult<CityResponse>> HeroAssignAsync(string hero, int slot, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Assign, new HeroAssignRequest { Hero = hero, Slot = slot }, cancellation);

    /// <summary>
    /// Picks between two body shapes. With split, a ForgeRequest with Split set to true is sent;
    /// without it, an anonymous object that holds just item and quantity and has no Split property.
    /// The parameter names become the property names of that second body, so renaming them changes
    /// the request. The flag comes after the token so that callers can leave it out.
    /// </summary>
    public Task<ApiResult<CityResponse>> ForgeAsync(
        string item, int quantity, CancellationToken cancellation, bool split = false) =>
        ActAsync(
            ApiRoutes.Heroes.Forge,
            split ? new ForgeRequest { Item = item, Quantity = quantity, Split = true } : new { item, quantity },
            cancellation);

    /// <summary>
    /// Addresses the jewel's place by gear set and leaves Hero unset. HeroSocketAsync uses the same
    /// route and request type but sets Hero and leaves Set unset, so the filled field separates the
    /// two cases.
    /// </summary>
    public Task<ApiResult<CityResponse>> GearSocketAsync(
        string? set, string? slot, string? jewel, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.GearSocket, new GearSocketRequest { Set = set, Slot = slot, Jewel = jewel }, cancellation);

    public Task<ApiResult<CityResponse>> HeroSocketAsync(
        string? hero, string? slot, string? jewel, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.GearSocket, new GearSocketRequest { Hero = hero, Slot = slot, Jewel = jewel }, cancellation);

    public Task<ApiResult<CityResponse>> ApplyGearAsync(string? set, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.ApplyGearSet, new ApplyGearSetRequest { Set = set }, cancellation);

    /// <summary>
    /// Equipping names the item, while UnequipAsync names the hero's slot, so the caller needs a
    /// different id for each direction.
    /// </summary>
    public Task<ApiResult<CityResponse>> EquipAsync(string hero, string item, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Equip, new EquipRequest { Hero = hero, Item = item }, cancellation);

    public Task<ApiResult<CityResponse>> UnequipAsync(string hero, string slot, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Unequip, new UnequipRequest { Hero = hero, Slot = slot }, cancellation);

    public Task<ApiResult<CityResponse>> TavernAsync(bool paid, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Heroes.Tavern, new TavernRequest { Paid = paid }, cancellation);

    public Task<ApiResult<CityResponse>> FairStartAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.RunesStart, null, cancellation);

    /// <summary>
    /// Only the cell is sent. No id of the game comes from FairStartAsync or is kept here, and the
    /// same holds for the treasure, oracle and expedition steps below.
    /// </summary>
    public Task<ApiResult<CityResponse>> FairFlipAsync(int cell, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.RunesFlip, new RunesFlipRequest { Cell = cell }, cancellation);

    public Task<ApiResult<CityResponse>> TreasureStartAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.TreasureStart, null, cancellation);

    public Task<ApiResult<CityResponse>> TreasureDigAsync(int cell, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.TreasureDig, new TreasureDigRequest { Cell = cell }, cancellation);

    public Task<ApiResult<CityResponse>> TreasureCollectAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.TreasureCollect, null, cancellation);

    public Task<ApiResult<CityResponse>> OracleStartAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.OracleStart, null, cancellation);

    /// <summary>
    /// One flag covers both guesses: false is sent as a guess too, not as the lack of one.
    /// </summary>
    public Task<ApiResult<CityResponse>> OracleGuessAsync(bool higher, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.OracleGuess, new OracleGuessRequest { Higher = higher }, cancellation);

    public Task<ApiResult<CityResponse>> OracleCollectAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.OracleCollect, null, cancellation);

    public Task<ApiResult<CityResponse>> ExpeditionStartAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.ExpeditionStart, null, cancellation);

    public Task<ApiResult<CityResponse>> ExpeditionChooseAsync(bool risky, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.ExpeditionChoose, new ExpeditionChooseRequest { Risky = risky }, cancellation);

    public Task<ApiResult<CityResponse>> ExpeditionReturnAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.ExpeditionReturn, null, cancellation);

    public Task<ApiResult<CityResponse>> ArcheryStartAsync(CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.ArcheryStart, null, cancellation);

    /// <summary>
    /// Spreads the hits into a collection of the request's own at the moment of the call, so the
    /// caller may reuse its list afterwards. An empty list is sent as empty. A null list throws at
    /// the call itself, not through the task, because the method is not async.
    /// </summary>
    public Task<ApiResult<CityResponse>> ArcheryFinishAsync(IReadOnlyList<ArcheryHitDto> hits, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.ArcheryFinish, new ArcheryFinishRequest { Hits = [.. hits] }, cancellation);

    public Task<ApiResult<CityResponse>> FairArcadeAsync(string? game, string lane, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.Arcade, new FairArcadeRequest { Game = game, Lane = lane }, cancellation);

    public Task<ApiResult<CityResponse>> FairBuyAsync(string offer, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.Shop, new FairBuyRequest { Offer = offer }, cancellation);

    /// <summary>
    /// Reads from the route that DuelAsync posts its action to, but is answered with FairDuelsDto.
    /// It therefore cannot stand in for a CityCall.
    /// </summary>
    public Task<ApiResult<FairDuelsDto>> DuelsAsync(CancellationToken cancellation) =>
        api.GetAsync<FairDuelsDto>(ApiRoutes.Fair.Duels, cancellation);

    /// <summary>
    /// The caller builds the whole request, and it is passed on as it is.
    /// </summary>
    public Task<ApiResult<CityResponse>> DuelAsync(FairDuelRequest request, CancellationToken cancellation) =>
        ActAsync(ApiRoutes.Fair.Duels, request, cancellation);

    /// <summary>
    /// The single way out for actions, so a change that concerns them all belongs here. A null body
    /// means the route says everything.
    /// </summary>
    private Task<ApiResult<CityResponse>> ActAsync(string route, object? body, CancellationToken cancellation) =>
        api.ActionAsync<CityResponse>(route, body, cancellation);
}
