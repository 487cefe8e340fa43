/*
 * Fills a kingdom with text that is hard to lay out or escape, for HostileTextTests to look at;
 * Monkey types the same Texts. Seed renames people and alliances first, since the chat messages
 * copy the sender's name, and then spreads each text over chat, mail and pins.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Chat;
using Game.LocalServer.Core;
using Game.LocalServer.Neighbours;
using Game.LocalServer.Players;
using Game.Shared.Contracts.Chat;
using Game.Shared.Contracts.World;

namespace Game.App.Tests.Abuse;

/// <summary>Writes awkward text wherever players can, past the local server's own checks: another server may have none.</summary>
internal static class HostileKingdom
{
    /// <summary>
    /// Seed cuts tags with [..4], so a text needs at least four chars.
    /// </summary>
    public static readonly string[] Texts =
    [
        new('W', 200),
        "}{ {name} {{x}} %s \\n \"';--",
        "<b>negrita</b> <label text='x'/> &amp;",
        "🏰👨‍👩‍👧‍👦🇪🇸👍🏽 " + string.Concat(Enumerable.Repeat("🔥", 40)),
        "السلام عليكم (يا أصدقاء) 1,250 جندي",
        "\u202Eשלום עולם\u200B Z\u0351\u036B\u0343\u036A\u0302a\u0334\u0359\u0324lgo 城",
        string.Join(' ', Enumerable.Repeat("muy largo", 25)),
        "uno\ndos\n\n\n\n\n\n\n\ntres\tcuatro",
    ];

    /// <summary>Also puts the player in an alliance, so that every social panel has something to show.</summary>
    public static void Seed(Kingdom kingdom, Guid account)
    {
        // Placed first in the list, the player gets Texts[0], the 200 letters; everyone[1] is then
        // the first neighbour, whose alliance the player joins below.
        var player = kingdom.Store.Get<Player>(account);
        var everyone = Neighbourhood.All(kingdom).Select(each => kingdom.Store.Get<Player>(each.Id)).Prepend(player).ToList();
        foreach (var (index, each) in everyone.Index()) each.Name = Texts[index % Texts.Length];
        foreach (var (index, each) in kingdom.Store.Where<Alliance>(_ => true).OrderBy(each => each.Tag).Index())
            (each.Name, each.Tag) = (Texts[index * 3 % Texts.Length], index == 0 ? "WWWWWWWWWWWW" : Texts[index][..4]);

        var alliance = Alliance.Of(kingdom, everyone[1]);
        Membership.Admit(kingdom, alliance, player);
        foreach (var (index, text) in Texts.Index())
        {
            // Counts from the end, so eight texts need at least eight people.
            var sender = everyone[^(index + 1)];
            foreach (var channel in (string[])[ChatChannels.Kingdom, ChatChannels.Alliance, ChatChannels.Private])
            {
                var message = new ChatMessageDto { SenderId = sender.Id, Sender = sender.Name, Text = text, To = account };
                ChatRoom.For(kingdom, player, channel, sender.Id).Post(kingdom, message);
            }

            Mail.Send(kingdom, player, "reinforce", null, ("name", text));
            // Skips only the pins; chat and mail have already received this text.
            if (index >= MapPinsDto.Limit) continue;
            var (x, y) = player.Seat.Tile.Toward(angle: index, distance: 3);
            player.Seat.Pins.Pins.Add(new MapPinDto { Slot = index + 1, X = x, Y = y, Label = text });
            // Takes the texts backwards, so slot 1 shows Texts[0] on the player's pin and Texts[7]
            // on the alliance's.
            alliance.Pins.Pins.Add(new MapPinDto { Slot = index + 1, X = y, Y = x, Label = Texts[^(index + 1)] });
        }
    }
}
