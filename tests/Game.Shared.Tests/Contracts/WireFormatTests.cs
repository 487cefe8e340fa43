/*
 * Guards the JSON that client and server exchange, using the serializer's Web options throughout.
 * One test fixes how fresh records are written, the others what reading does with missing, unknown
 * and very large values. The last walks over the contract types by reflection, so a new one is
 * covered without being listed.
 */
using System.Reflection;
using System.Text.Json;
using Game.Shared.Contracts.City;
using Game.Shared.Contracts.Fair;
using Game.Shared.Contracts.GameData;
using Game.Shared.Contracts.Inventory;
using Game.Shared.Contracts.Quests;
using Game.Shared.Contracts.World;
using Game.Shared.Protocol;

namespace Game.Shared.Tests.Contracts;

public sealed class WireFormatTests
{
    /// <summary>
    /// The comparison is of text, so renaming or reordering a property, or leaving out a null,
    /// fails it. Single quotes stand for double ones to keep the rows readable.
    /// </summary>
    [Theory]
    [InlineData(typeof(RealtimeAuthMessage), "{'type':'auth','token':''}")]
    [InlineData(typeof(UseItemRequest), "{'item':'','quantity':1,'target':''}")]
    [InlineData(typeof(MarketRequest), "{'from':null,'to':null,'amount':0}")]
    [InlineData(typeof(MarchRequest), "{'heroes':null,'kind':'','x':0,'y':0,'troops':{},'hero':null,'formation':''}")]
    [InlineData(typeof(CompetitionRequest), "{'event':'','action':'','fort':null,'formation':'','heroes':[],'troops':{}}")]
    [InlineData(typeof(ChangeMapPinRequest), "{'slot':0,'x':null,'y':null,'label':null}")]
    [InlineData(typeof(ArcheryFinishRequest), "{'hits':null}")]
    [InlineData(typeof(MapPinsDto), "{'pins':[]}")]
    public void A_fresh_record_is_written_whole_and_in_order(Type record, string json) => Assert.Equal(
        json, JsonSerializer.Serialize(Activator.CreateInstance(record), JsonSerializerOptions.Web).Replace('"', '\''));

    [Fact]
    public void What_a_body_leaves_out_keeps_its_default()
    {
        Assert.True(Read<EventStatusDto>("{}").Enabled);
        Assert.Equal("tavern", Read<HeroInfoDto>("{}").Obtain);
        // An unknown field must be skipped without an error, and the missing World must still be
        // an object, not null.
        var city = Read<CityResponse>("""{"kingdomId":7,"somethingNew":1}""");
        Assert.Equal(7, city.KingdomId);
        Assert.Empty(city.World.Marches);
        Assert.Null(city.Alliance);
    }

    /// <summary>
    /// The value is 2^64 - 1; passing through a double, which holds 53 bits exactly, would change
    /// it.
    /// </summary>
    [Fact]
    public void A_terrain_seed_keeps_all_its_bits() =>
        Assert.Equal(ulong.MaxValue, Read<TerrainInfoDto>("""{"seed":18446744073709551615}""").Seed);

    [Fact]
    public void Every_member_of_every_record_can_be_read_from_the_wire()
    {
        var members = typeof(CityResponse).Assembly.GetExportedTypes()
            .Where(type => type.Namespace!.StartsWith("Game.Shared.Contracts", StringComparison.Ordinal))
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Instance));
        // GetSetMethod finds only public setters, init ones included. Without one, the serializer
        // would by default pass over the value in silence.
        Assert.All(members, member => Assert.NotNull(member.GetSetMethod()));
    }

    private static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, JsonSerializerOptions.Web)!;
}
