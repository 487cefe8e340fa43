using Game.LocalServer.Alliances;
using Game.LocalServer.City;
using Game.LocalServer.Core;
using Game.LocalServer.Data;
using Game.LocalServer.Heroes;
using Game.LocalServer.Missions;
using Game.LocalServer.Players;
using Game.Shared.Contracts.Alliances;
using Game.Shared.Contracts.Heroes;
using Game.Shared.Contracts.Military;
using Game.Shared.Contracts.Research;
using SkiaSharp;

namespace Game.App.Tests.Features.City;

/// <summary>
/// Every countdown that a panel of the city shows, read where it is laid out while its panel stays open. Each shows the
/// time left rounded up to a whole second, so it reads "00:00" only once its wait is over, and it turns over on its own
/// seconds: those of a job, a mute or a wait to rejoin fall here four tenths of a second off the clock's, and those of the
/// day's and the week's resets on them.
/// </summary>
public sealed class CountdownViewTests : ViewTest
{
    private const int NextLevel = LateGame.Level + 1;
    private const string Tech = "agriculture";
    private const string Alliance = "Orden del Sol";
    private const string Titled = "[SOL] " + Alliance;

    private static readonly Dictionary<string, Countdown> Countdowns = new()
    {
        ["training"] = new(Open("barracks"), (kingdom, player) =>
        {
            Training.Start(kingdom, player, new TrainRequest { Troop = "infantry_t1", Quantity = 1 });
            return Soon(kingdom, player, "Cuartel", "Entrenando Milicianos ×1 · {0}");
        }),
        ["construction"] = new(Open("citadel"), (kingdom, player) =>
        {
            RaiseCitadel(kingdom, player);
            return Soon(kingdom, player, "Ciudadela", $"Obras del nivel {NextLevel} · {{0}}");
        }),
        ["the builders' box"] = new(Open("citadel"), (kingdom, player) =>
        {
            RaiseCitadel(kingdom, player);
            return Soon(kingdom, player, "Ciudadela", $"Ciudadela nv. {NextLevel}\n{{0}}", box: "queue");
        }),
        ["the free finish"] = new(Open("citadel"), (kingdom, player) =>
        {
            RaiseCitadel(kingdom, player);
            var free = GameData.Published.Construction.Inspiration.Last(tier => tier.FromCitadelLevel <= LateGame.Level);
            var due = Soon(kingdom, player, "Ciudadela", "Podrás terminar gratis en {0}.");
            player.Jobs.ForEach(job => job.EndsAt = due.At.AddSeconds(free.FreeSeconds));
            return due;
        }),
        ["a speed-up"] = new(Open("academy", "Acelerar"), (kingdom, player) =>
        {
            Academy.Start(kingdom, player, new StartResearchRequest { Tech = Tech });
            return Soon(kingdom, player, "Acelerar: Academia", "Tiempo: {0}");
        }),
        ["research"] = new(Open("academy"), (kingdom, player) =>
        {
            var level = player.Techs.GetValueOrDefault(Tech) + 1;
            Academy.Start(kingdom, player, new StartResearchRequest { Tech = Tech });
            return Soon(kingdom, player, "Academia", $"Investigando Agricultura nv. {level} · {{0}}");
        }),
        ["healing"] = new(Open("infirmary"), (kingdom, player) =>
        {
            var troop = player.Wounded.Keys.First();
            Infirmary.Heal(kingdom, player, new HealRequest { Troop = troop, Quantity = 1 });
            return Soon(kingdom, player, "Enfermería", $"Curando {ShippedTexts.Spanish.Get("troop." + troop)} ×1 · {{0}}");
        }),
        ["an expedition"] = new(Press("heroes", "Sorel"), (kingdom, player) =>
        {
            HeroExpeditions.Start(kingdom, player, new HeroExpeditionRequest { Hero = "sorel", Hours = 1 });
            var due = Soon(kingdom, player, "Sorel", "En una expedición de 1 h · Vuelve en {0}");
            player.Retinue.Expeditions.ForEach(away => away.EndsAt = due.At);
            return due;
        }),
        ["the tavern"] = new(Open("tavern"), (kingdom, player) =>
        {
            foreach (var _ in Catalog.HeroRules.Tavern.GoldCosts) player.Deeds.Record(kingdom.Now, Deeds.TavernDraws, "paid");
            return new(Calendar.DayEnd(kingdom.Now), "Taberna", "No quedan rondas de pago. Vuelve en {0}.");
        }),
        ["the market"] = new(Open("market"), (kingdom, _) =>
            new(Calendar.DayEnd(kingdom.Now), "Mercado", "(se renueva en {0})")),
        ["the fair's plays"] = new(Open("fair"), (kingdom, _) =>
            new(Calendar.DayEnd(kingdom.Now), "Feria", "partidas\nSe renuevan en {0}")),
        ["the fair's arcade"] = new(Open("fair", "Canica"), (kingdom, _) =>
            new(Calendar.DayEnd(kingdom.Now), "Feria", ")\nSe renuevan en {0}")),
        ["the fair's shop"] = new(Open("fair", "Tienda"), (kingdom, _) =>
            new(Calendar.WeekEnd(kingdom.Now), "Feria", "Premios de la semana · Se renuevan en {0}")),
        ["the alliance's help"] = new(Press("alliance", "Ayuda"), (kingdom, player) =>
        {
            Membership.Create(kingdom, player, new() { Name = Alliance, Tag = "SOL" });
            var level = player.Techs.GetValueOrDefault(Tech) + 1;
            Academy.Start(kingdom, player, new StartResearchRequest { Tech = Tech });
            Help.Ask(kingdom, player, new HelpAskRequest { Kind = AllianceNames.HelpResearch });
            return Soon(kingdom, player, Titled, $"{player.Name}\nAgricultura nv. {level}\n{{0}}");
        }),
        ["the alliance's bell"] = new(Press("alliance", "Regalos"), (kingdom, player) =>
        {
            Membership.Create(kingdom, player, new() { Name = Alliance, Tag = "SOL" });
            Bell.Ring(kingdom, player);
            return new(Calendar.DayEnd(kingdom.Now), Titled, "Ya la has tocado hoy. Podrás repetir en {0}.");
        }),
        ["another alliance"] = new(Press("alliance"), (kingdom, player) =>
        {
            var due = Soon(kingdom, player, "Alianza", "Podrás unirte a otra alianza en {0}.");
            player.Standing.RejoinAt = due.At;
            return due;
        }),
        ["the missions' reset"] = new(Press("missions"), (kingdom, _) =>
            new(Calendar.DayEnd(kingdom.Now), "Misiones y eventos", "se renuevan en {0}")),
        ["the event"] = new(Press("missions", "Evento"), (kingdom, player) =>
        {
            var due = Soon(kingdom, player, "Misiones y eventos", "termina en {0}");
            EventWeek.Current(kingdom).EndsAt = due.At;
            return due;
        }),
        ["a mute"] = new(Press("chat"), (kingdom, player) =>
        {
            var due = Soon(kingdom, player, "Chat", "Te han silenciado. Podrás escribir en {0}.");
            player.Standing.MutedUntil = due.At;
            return due;
        }),
        ["a new name"] = new(Press("header"), (kingdom, player) =>
        {
            var due = Soon(kingdom, player, player.Name, "Podrás cambiar de nombre en {0}");
            player.RenameAt = due.At;
            return due;
        }),
    };

    public static TheoryData<string> Names => [.. Countdowns.Keys];

    private string Title => Client.Ui.Root.Get<Label>("panel-title").Text;

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_countdown_turns_over_on_its_own_seconds_while_its_panel_stays_open(string name)
    {
        var countdown = Countdowns[name];
        Due due = null!;
        await Client.EnterChangedCityAsync(LateGame.Level, (kingdom, player) =>
        {
            LateGame.Seed(kingdom, player.Id);
            due = countdown.Start(kingdom, player);
        });
        await countdown.Open(Client);
        await Client.WaitAsync($"the panel {due.Title}", _ => Title == due.Title);

        foreach (var (left, reads) in new[] { (2.4, "00:03"), (2.0, "00:02"), (1.4, "00:02"), (0.5, "00:01") })
        {
            Client.Skip(due.At.AddSeconds(-left) - Server.Clock.GetUtcNow());
            var line = string.Format(due.Line, reads);
            await Client.WaitAsync($"'{line}' with {left} s left", _ =>
                Title == due.Title && Reads(Client.Ui.Root.Get<Element>(due.Box), line));
        }
    }

    /// <summary>Opens a building's panel, and presses the buttons named in it.</summary>
    private static Func<HeadlessGame, Task> Open(string building, params string[] then) => async game =>
    {
        await game.OpenBuildingAsync(building);
        await Press(then)(game);
    };

    private static Func<HeadlessGame, Task> Press(params string[] buttons) => async game =>
    {
        foreach (var button in buttons) await game.ClickAsync(button);
    };

    private static void RaiseCitadel(Kingdom kingdom, Player player) =>
        Construction.Upgrade(kingdom, player, player.Buildings.First(built => built.Value.Id == Catalog.Citadel).Key);

    /// <summary>
    /// A moment four tenths of a second past one of the clock's whole seconds, a few seconds on, at which the city's jobs
    /// now end.
    /// </summary>
    private static Due Soon(Kingdom kingdom, Player player, string title, string line, string box = "panel")
    {
        var now = kingdom.Now;
        var ends = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)).AddSeconds(6.4);
        player.Jobs.ForEach(job => job.EndsAt = ends);
        return new(ends, title, line, box);
    }

    /// <summary>
    /// Whether a line with that text is laid out in the box and seen whole: none of it cut off by the list that holds it or by
    /// the window. A row of the social panels lays its words out in labels of their own, so a row is also read as one.
    /// </summary>
    private bool Reads(Element box, string text)
    {
        List<Label> shown = [.. box.Descendants().OfType<Label>().Where(label => label.IsDisplayed)];
        var rows = box.Descendants().Where(row => row.IsDisplayed && row.HasClass("panel__row"))
            .Select(row => row.Descendants().OfType<Label>().Where(label => label.IsDisplayed && label.Text.Length > 0).ToList());
        return shown.Select(label => new List<Label> { label }).Concat(rows)
            .Any(labels => string.Join('\n', labels.Select(LaidOut)).Contains(text, StringComparison.Ordinal)
                && labels.SelectMany(label => label.Lines.Select(line => (label, line.Bounds))).All(Seen));

        static string LaidOut(Label label) => string.Join('\n', label.Lines.Select(line => line.Text));

        bool Seen((Label Label, SKRect Bounds) line) =>
            line.Label.SelfAndAncestors().OfType<ScrollView>().All(list => list.Bounds.Contains(line.Bounds))
            && Client.Ui.Root.Bounds.Contains(line.Bounds);
    }

    /// <param name="Start">Sets the countdown going, and tells when it ends and where it is read.</param>
    private sealed record Countdown(Func<HeadlessGame, Task> Open, Func<Kingdom, Player, Due> Start);

    /// <param name="Title">The title of the panel that shows it.</param>
    /// <param name="Line">The line that shows it, with "{0}" where the countdown stands.</param>
    /// <param name="Box">The element in which the line is read.</param>
    private sealed record Due(DateTimeOffset At, string Title, string Line, string Box = "panel");
}
