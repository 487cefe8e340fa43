/*
 * Takes one player through the social side of the game: founding an alliance, missions, rankings,
 * mail, chat and two duels. The steps share one server and one window and must keep their order,
 * as the alliance founded first supplies the requests, gifts and chat that later steps open, and
 * the chat ends on the profile from which the duels start. ShowAsync is the common move: click,
 * wait for a text, take a picture. What would take too long to play is written into the kingdom by
 * FoundAllianceAsync.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Players;

namespace Game.Playthrough;

public class SocialTests
{
    /// <summary>
    /// How far the clock is moved at a time while neighbours get to act.
    /// </summary>
    private static readonly TimeSpan NeighboursTurn = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task A_player_finds_allies_claims_rewards_talks_and_duels()
    {
        await using var server = await TestServer.StartAsync();
        await using var game = await WindowedGame.StartAsync(server);
        await game.EnterGrownCityAsync(level: 8);

        await FoundAllianceAsync(game);
        await TourAllianceAsync(game);
        await TourMissionsAsync(game);
        await ReadRankingsAndMailAsync(game);
        await ChatAsync(game);
        await DuelAsync(game, "Retar a runas", "Tres runas", "duel-runes");
        await DuelAsync(game, "Retar a columnas", "Cuatro columnas", "duel-columns");
    }

    private static async Task FoundAllianceAsync(GameDriver game)
    {
        await ShowAsync(game, "alliance", "Corona de Hierro", "alliance-search");
        await game.FillAsync("panel-input-0", "Los Cuervos");
        await game.FillAsync("panel-input-1", "CRV");
        await game.ClickAsync("Fundar");
        await game.WaitForTextAsync("[CRV] Los Cuervos");

        // Four skips of 15 seconds, a minute in all, give neighbours time to ask to join, which
        // the requests tab needs later.
        for (var turn = 0; turn < 4; turn++)
            game.Skip(NeighboursTurn);
        var founder = game.Saved(player => player.Id);
        game.Server.Edit(kingdom =>
        {
            var player = kingdom.Store.Get<Player>(founder);
            // Twenty buildings finished at once give the missions and achievements something to
            // claim.
            player.Deeds.Record(kingdom.Now, Deeds.Built, 20);
            // Without these two the gifts tab would lack the "Cacería" entry that the tour waits
            // for.
            Gifts.Share(kingdom, player, Gifts.Hunt);
            Gifts.Share(kingdom, player, Gifts.Raid);
        });
    }

    private static async Task TourAllianceAsync(GameDriver game)
    {
        await ShowAsync(game, "Solicitudes", "Rechazar", "alliance-requests");
        // One request is accepted while "Rechazar" has already shown that there is a choice, and
        // the new count of members confirms it.
        await game.ClickAsync("Aceptar");
        await game.WaitForTextAsync("3/20");
        await ShowAsync(game, "Miembros", "Recluta", "alliance-members");
        await ShowAsync(game, "Ayuda", "Ayudar a todos", "alliance-help");
        await ShowAsync(game, "Técnicas", "Donaciones de hoy", "alliance-techs");
        await ShowAsync(game, "Regalos", "Cacería", "alliance-gifts");
        await ShowAsync(game, "Tienda", "de honor", "alliance-shop");
        await game.ClickAsync("Diplomacia");
        await ShowAsync(game, "Declarar aliada", "Dejar neutral", "alliance-diplomacy");
        await game.ClickAsync("Avisos");
        await game.ScreenshotAsync("alliance-notices");
    }

    private static async Task TourMissionsAsync(GameDriver game)
    {
        await ShowAsync(game, "missions", "Terminar obras", "missions-daily");
        await ShowAsync(game, "Semanales", "Curar heridos", "missions-weekly");
        await ShowAsync(game, "Calendario", "Bienvenida", "missions-calendar");
        await ShowAsync(game, "Evento", "Auge del Reino", "missions-event");
        await game.ClickAsync("Logros");
        // The reward is claimed before the title is put on, and "En uso" shows that the title was
        // taken.
        await game.ClickAsync("Reclamar");
        await game.ClickAsync("Lucir título");
        await game.WaitForTextAsync("En uso");
        await game.ScreenshotAsync("missions-achievements");
        await ShowAsync(game, "Guía", "Sal de caza", "missions-guide");
    }

    private static async Task ReadRankingsAndMailAsync(GameDriver game)
    {
        await ShowAsync(game, "rankings", "Tu puesto", "rankings-power");
        await ShowAsync(game, "Alianzas", "Lobos del Norte", "rankings-alliances");
        await ShowAsync(game, "Bajas", "Mauro", "rankings-kills");
        await ShowAsync(game, "mail", "FAROL", "mail");
    }

    private static async Task ChatAsync(GameDriver game)
    {
        await game.ClickAsync("chat");
        // The click puts the cursor in the box, because TypeAsync names no target and the keys go
        // to whatever has the focus.
        await game.ClickAsync("panel-input-0");
        await game.TypeAsync("¡Hola, reino! ¿Quién quiere un duelo?");
        await game.PressAsync(Key.Enter);
        await game.WaitForTextAsync("¡Hola, reino! ¿Quién quiere un duelo?");
        await game.ScreenshotAsync("chat-kingdom");

        // "Privado" tells which "Alianza" is meant, the chat's own tab, should the word appear
        // elsewhere on the screen.
        await game.ClickAsync("Alianza", beside: "Privado");
        await game.WaitForTextAsync("Pregón");
        await game.ScreenshotAsync("chat-alliance");
        await ShowAsync(game, "Privado", "Escribir", "chat-privates");
        await ShowAsync(game, "Escribir", "rétame", "chat-private");
        // Ends on the profile that offers the challenges, where DuelAsync has to begin.
        await ShowAsync(game, "Ver", "Retar a runas", "profile");
    }

    /// <summary>Begins and ends on a neighbour's profile.</summary>
    private static async Task DuelAsync(GameDriver game, string challenge, string mode, string screenshot)
    {
        await ShowAsync(game, challenge, $"{mode} contra", "duels");
        await game.ClickAsync("Ver", beside: mode);
        // Each round adds the player's piece and the neighbour's reply, so the board holds 2 and
        // then 4. Waiting for the exact count keeps the next click from coming before the reply.
        for (var pieces = 2; pieces <= 4; pieces += 2)
        {
            await game.ClickAsync(".duel-board__cell--playable");
            await game.WaitAsync("the neighbour's reply", loop => Pieces(loop) == pieces);
        }

        await game.ScreenshotAsync(screenshot);
        // The first return leads to the list of duels and the second to the profile, which leaves
        // the next duel where it must begin.
        await game.ClickAsync("Volver");
        await game.WaitForTextAsync($"{mode} contra");
        await game.ClickAsync("Volver");

        // Counts the pieces among the elements shown on screen, whichever side they belong to.
        static int Pieces(GameLoop loop) =>
            loop.Scene.All<UiDocument>().Single().Shown().Count(element => element.HasClass("duel-board__piece"));
    }

    private static async Task ShowAsync(GameDriver game, string target, string expected, string screenshot)
    {
        await game.ClickAsync(target);
        await game.WaitForTextAsync(expected);
        await game.ScreenshotAsync(screenshot);
    }
}
