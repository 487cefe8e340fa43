/*
 * Sends attacks against player cities, resolves them on arrival and shows a defender what is
 * coming. Aim checks the target, ties the march to the defender and warns them. Arrive fights
 * through Storm unless the two now stand on the same side, and sends the march home either way.
 * Storm sets the attacking force against the home troops and lodged reinforcements, then applies
 * losses, loot, deeds and reports in that order, since the later steps read what the earlier ones
 * changed. DescribeIncoming reveals more of an attack as the watch effect rises.
 */
using Game.LocalServer.World.Battles;

namespace Game.LocalServer.World.Marching;

/// <summary>Attacks on cities. The attacker's fallen die; the defenders' are wounded while there are beds.</summary>
internal static class Raids
{
    private const int RoughCountStep = 25;

    // The watchtower levels at which each thing about an attack becomes known.
    private const int SeesAttacker = 1;
    private const int SeesNumbers = 2;
    private const int SeesTroops = 4;
    private const int SeesHero = 5;

    private static MarchRulesDto Rules => GameData.Published.Marches;

    public static int WatchDetail(Player player) => (int)player.Effect("watch.detail");

    public static void Aim(Kingdom kingdom, March march)
    {
        var (attacker, defender) = (march.OwnerIn(kingdom), Settling.CityAt(kingdom, march.To));
        Refusal.If(attacker.SidesWith(defender), ErrorCodes.MarchInvalid);
        Refusal.Unless(Settling.ShieldUntil(kingdom, defender) is null, ErrorCodes.TargetShielded);
        (march.Target, march.TargetName) = (defender.Id, defender.Name);
        // Set after both refusals, so an attack that is turned down leaves the attacker's own
        // shield flag alone.
        attacker.Seat.ShieldDropped = true;
        kingdom.Push(defender.Id, RealtimeProtocol.AttackIncoming);
    }

    public static void Arrive(Kingdom kingdom, March march)
    {
        var defender = kingdom.Store.Get<Player>(march.Target);
        // Sides are checked again because they can change during the journey. Between allies there
        // is no battle, loss or report, just the way home.
        if (!march.OwnerIn(kingdom).SidesWith(defender))
            Storm(kingdom, march, defender);
        Marches.TurnBack(kingdom, march);
    }

    /// <summary>An attack whose target has moved its city away fights nobody, and its report names whom it missed.</summary>
    public static void FindGone(Kingdom kingdom, March march, Player defender)
    {
        // Unfought is given just the one army, so the report cannot name an opponent until it is
        // filled in by hand below.
        var army = Force.Of(kingdom, march);
        var report = Battle.Unfought(kingdom, army).ReportFor(army, ReportKinds.Attack, march.To);
        report.Summary.Opponent = defender.Name;
        march.ReportId = Report.File(kingdom, march.OwnerIn(kingdom), report);
    }

    /// <summary>
    /// An attack is listed whatever the watch level, with the details not yet earned left null or
    /// empty. A level of 4, for instance, shows the name, the rough count and the troops, but not
    /// the hero.
    /// </summary>
    public static List<IncomingAttackDto> DescribeIncoming(Kingdom kingdom, Player player)
    {
        var detail = WatchDetail(player);
        return
        [
            .. from march in kingdom.Store.Peek<March>()
               where march.Kind == MarchKinds.Attack && march.IsBoundFor(player.Id)
               orderby march.StageEndsAt
               select new IncomingAttackDto
               {
                   Id = march.Id,
                   FromX = march.From.X,
                   FromY = march.From.Y,
                   ArrivesAt = march.StageEndsAt,
                   Attacker = detail >= SeesAttacker ? march.OwnerIn(kingdom).Name : null,
                   ApproximateTroops = detail >= SeesNumbers ? Roughly(march.Troops.Total) : null,
                   Troops = detail >= SeesTroops ? march.Troops : [],
                   Hero = detail >= SeesHero ? march.Leader : null,
               },
        ];
    }

    /// <summary>
    /// Rounds up to a multiple of the step, so 101 troops are shown as 125, while 100 stay 100.
    /// </summary>
    private static long Roughly(long troops) => Guard.DivideUp(troops, RoughCountStep) * RoughCountStep;

    private static void Storm(Kingdom kingdom, March march, Player defender)
    {
        var (attacker, army, bonuses) = (march.OwnerIn(kingdom), Force.Of(kingdom, march), Modifiers.Of(kingdom, defender));
        // Reinforcements still on the road are not in the Working stage and take no part.
        var guests = kingdom.Store.Where<March>(guest => guest.IsBoundFor(defender.Id) && guest.Stage == Stage.Working);
        var home = new Force(Force.Stacks(Defenders(defender), Catalog.UsualFormation, bonuses), defender);
        List<Force> garrison = [home, .. guests.Select(guest => Force.Of(kingdom, guest))];
        // This must come before the battle is made, because it raises the defense and health of
        // the garrison's units in place.
        var wall = ManWall(defender, bonuses, garrison);

        var battle = new Battle(kingdom, [army], garrison);
        // Losses come before Plunder, whose limit is the load of the march as it stands after the
        // battle.
        army.SufferLosses(kingdom, woundedPercent: 0);
        garrison.ForEach(force => force.SufferLosses(kingdom, woundedPercent: 100));
        if (battle.AttackerWon)
            Plunder(kingdom, march, defender);

        attacker.Deeds.Record(kingdom.Now, Deeds.Attacked);
        // The attacker is credited with the fallen of the whole garrison, guests included.
        attacker.Deeds.Record(kingdom.Now, Deeds.Kills, garrison.Sum(force => force.Fallen.Total));
        // The city's owner gets all the kills made in its defense; lodged allies are credited with
        // none here.
        defender.Deeds.Record(kingdom.Now, Deeds.Kills, army.Fallen.Total);
        march.ReportId = File(army, ReportKinds.Attack, defender);
        garrison.ForEach(force => File(force, ReportKinds.Defense, attacker));
        // Guests left without troops give up their place, and the others stay lodged. Their
        // reports are filed first.
        guests.FindAll(guest => guest.Troops.Count == 0).ForEach(guest => Marches.TurnBack(kingdom, guest));

        Guid? File(Force force, string kind, Player opponent)
        {
            var report = battle.ReportFor(force, kind, march.To);
            (report.Hero, report.WallDefense, report.WallHealth) = (march.Leader, wall.Defense, wall.Health);
            report.Summary.Opponent = opponent.Name;
            // The attacker and the city's owner see the loot, while lodged allies get an empty
            // list. Plunder must already have filled the march's resources.
            report.Summary.Resources = force == army || force == home ? march.Resources : [];
            return Report.File(kingdom, force.Owner!, report);
        }
    }

    /// <summary>The troops at home, with the best traps that fit on the wall. The other traps wait in store.</summary>
    private static Tally Defenders(Player defender)
    {
        var (troops, room) = (Tally.Sum(defender.Troops), defender.Effect("traps.capacity"));
        foreach (var trap in GameData.Published.Troops.Where(troop => troop.DefenseOnly).OrderByDescending(trap => trap.Tier))
        {
            // Cuts each kind down to the room left, the highest tier first. With room for 100, 80
            // traps of the top tier all stay and leave room for 20, so 50 of the next tier lose
            // 30.
            troops.Take(trap.Id, Math.Max(0, troops.Of(trap.Id) - room));
            room -= troops.Of(trap.Id);
        }

        return troops;
    }

    /// <summary>Every defender gains the wall's defense and an equal share of its health.</summary>
    private static (long Defense, long Health) ManWall(Player defender, Tally bonuses, List<Force> garrison)
    {
        // The defense is added whole to each unit, but the health is split over all heads, guests
        // included, and rounded down: 1000 health over 300 heads adds 3 each. A garrison with no
        // units never reaches the division.
        var defense = ModifierMath.ApplyPercent(defender.Effect("wall.defense"), bonuses.Of(ModifierKeys.WallDefense));
        var health = ModifierMath.ApplyPercent(defender.Effect("wall.health"), bonuses.Of(ModifierKeys.WallHealth));
        var units = garrison.SelectMany(force => force.Units).ToList();
        var heads = units.Sum(unit => unit.Count);
        units.ForEach(unit => (unit.Defense, unit.Health) = (unit.Defense + defense, unit.Health + health / heads));
        return (defense, health);
    }

    /// <summary>Takes a share of what the warehouse does not protect, evenly cut down to what the survivors can carry.</summary>
    private static void Plunder(Kingdom kingdom, March march, Player defender)
    {
        // What lies above the protected amount, counted separately for each resource. A store
        // below that amount counts as zero, not as a debt.
        var exposed = new Tally();
        foreach (var resource in Rules.AttackLootable)
            exposed.Put(resource, Math.Max(0, Treasury.Amount(kingdom, defender, resource) - defender.Effect("protect.amount")));

        var loot = exposed.Share(Rules.AttackLootPercent);
        // Resources differ in weight, so the limit is compared with the weighted sum and not with
        // the number of goods.
        var (weight, load) = (loot.Sum(good => good.Value * Rules.GatherWeight[good.Key]), march.Load(kingdom));
        // Loot of 600 at weight 1 and 200 at weight 2 weighs 1000, so a load of 500 takes 300 and
        // 100. Rounding down keeps the total within the load, and a weight of zero takes the first
        // branch and so is never a divisor.
        foreach (var (resource, amount) in loot)
            march.Resources.Put(resource, weight <= load ? amount : amount * load / weight);
        // Charges the defender for what the march carries after the cut, not for the full share.
        Treasury.Pay(kingdom, defender, march.Resources);
    }
}
