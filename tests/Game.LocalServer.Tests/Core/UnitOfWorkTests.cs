/*
 * Checks that a refused attempt rolls back alone, and that timed documents run in the order they
 * fall due even when one of them fails. Both tests change the store through Server.Edit and then
 * read it back; the nested Alarm leaves its trace in a player's name.
 */
using Game.LocalServer.Storage;

namespace Game.LocalServer.Tests.Core;

public sealed class UnitOfWorkTests : CityTest
{
    [Fact]
    public void A_refused_attempt_undoes_its_own_changes_only()
    {
        Server.Edit(kingdom =>
        {
            kingdom.Store.Get<Player>(Ana.Id).Name = "Kept";
            kingdom.Attempt(attempt =>
            {
                var player = attempt.Store.Get<Player>(Ana.Id);
                player.Name = "Undone";
                attempt.Store.Remove(player);
                // The attempt edits, removes and adds, so the rollback has to cover all three.
                // Nothing here catches the refusal: Attempt must absorb it for the outer edit to
                // be kept.
                attempt.Store.Add(new Alarm());
                throw new Refusal(ErrorCodes.Forbidden);
            });
        });

        Assert.Equal("Kept", Server.Read(kingdom => kingdom.Store.Get<Player>(Ana.Id).Name));
        Assert.Empty(Server.Read(kingdom => kingdom.Store.Peek<Alarm>().ToList()));
    }

    [Fact]
    public void Timed_work_runs_in_order_and_a_failure_holds_up_none_of_it()
    {
        Edit(player => player.Name = "");
        Server.Edit(kingdom =>
        {
            kingdom.Store.Add(new Alarm { DueAt = kingdom.Now.AddMinutes(3), Player = Ana.Id });
            kingdom.Store.Add(new Alarm { DueAt = kingdom.Now.AddMinutes(2), Player = Guid.NewGuid() });
            kingdom.Store.Add(new Alarm { DueAt = kingdom.Now.AddMinutes(1), Player = Ana.Id });
        });

        Server.Advance(TimeSpan.FromMinutes(5));

        // The alarms are added as 3, 2, 1. Minute 1 appends "1", minute 2 fails for want of its
        // player, and minute 3 appends "3". Each therefore sees its own due time as Now, not the
        // end of the five-minute jump.
        Assert.Equal("13", Server.Read(kingdom => kingdom.Store.Get<Player>(Ana.Id).Name));
        Assert.True(Server.Failures.TryDequeue(out _));
    }

    /// <summary>Appends the minute at which it rings to a player's name.</summary>
    private sealed class Alarm : Document, ITimed
    {
        public DateTimeOffset? DueAt { get; init; }

        public Guid Player { get; init; }

        public void OnDue(Kingdom kingdom)
        {
            kingdom.Store.Remove(this);
            kingdom.Store.Get<Player>(Player).Name += kingdom.Now.Minute;
        }
    }
}
