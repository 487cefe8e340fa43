namespace Game.Logic.Features.City;

/// <summary>A server call, not yet sent, that changes the city and is answered with all of it.</summary>
public delegate Task<ApiResult<CityResponse>> CityCall(CancellationToken cancellation);
