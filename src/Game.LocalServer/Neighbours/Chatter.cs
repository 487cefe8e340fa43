/*
 * Gives the server-run lords their voice in private, alliance and kingdom chat. Its single stored
 * document remembers who has been welcomed and how far the looping conversation has got. Open
 * tells the first lines at once; after that TakeTurn welcomes newcomers, greets new allies and now
 * and then tells one more line. All of them speak through Say, which queues Talk.Send in the
 * speaker's name.
 */
using Game.LocalServer.Alliances;
using Game.LocalServer.Chat;

namespace Game.LocalServer.Neighbours;

/// <summary>What the neighbours say: a welcome for each newcomer, a greeting for a new ally, and some small talk.</summary>
public sealed class Chatter : Document
{
    private const int OpeningLines = 5;
    private const int TalkPercent = 15;

    private const string WelcomeLine = "¡Hola! Vivo aquí al lado. Busca una alianza: entre todos las obras vuelan. "
        + "Y si te apetece un duelo, rétame desde mi perfil.";

    private static readonly string[] Greetings =
    [
        "¡Esta es tu casa, {0}! Pide ayuda con cada obra.",
        "¡Hola, {0}! Qué alegría tenerte con nosotros.",
        "¡Un brindis por {0}! Si necesitas algo, dilo.",
    ];

    /// <summary>One conversation, told over and over: each line with its speaker's place among the neighbours.</summary>
    private static readonly (int Speaker, string Line)[] Square =
    [
        (0, "Buenos días, Valdrune. ¿Alguien más ha oído aullar esta noche?"),
        (1, "Lobos de ceniza. Se me han llevado media cosecha…"),
        (2, "Pues sal a cazarlos, Beltrán, que dejan buen cuero."),
        (4, "La Hermandad del Alba tiene sitio para gente nueva. ¡Ayudamos en todas las obras!"),
        (3, "¿Quién se atreve con un duelo de runas? Hoy me siento con suerte."),
        (7, "La última vez dijiste lo mismo, Dorian."),
        (5, "¿Alguien sabe dónde hay hierro? No me llega ni para una herradura."),
        (6, "Tira hacia el centro del reino. Cuanto más adentro, mejores vetas."),
        (8, "Y peores bichos. Un trol me mandó a la enfermería a medio ejército."),
        (9, "Consejo de viejo: subid el almacén antes de que se os acabe el escudo."),
        (10, "He perdido todas mis fichas con el oráculo. Otra vez."),
        (12, "Hay que saber retirarse a tiempo, Leonor."),
        (11, "Dicen que el cráter brilla más cada noche. No me gusta nada."),
        (2, "A la Corona de Hierro no la asusta un poco de éter."),
        (13, "Acabo de volver de unas ruinas con las alforjas llenas. ¡Merece la pena el paseo!"),
        (0, "Me voy a echar un ojo a las granjas. ¡Buena caza a todos!"),
    ];

    /// <summary>
    /// Only ever counts up; TellNextLine wraps it round the length of the conversation.
    /// </summary>
    public int LinesTold { get; set; }

    public HashSet<Guid> Welcomed { get; init; } = [];

    /// <summary>A newcomer finds the talk already going.</summary>
    public static void Open(Kingdom kingdom)
    {
        for (var i = 0; i < OpeningLines; i++)
            TellNextLine(kingdom);
    }

    public static void TakeTurn(Kingdom kingdom)
    {
        var people = Player.People(kingdom).Select(player => player.Id).ToList();
        // Add serves as both test and record: it returns true only for an id not yet in the set,
        // so a person is picked once. The id is noted before the message is tried.
        foreach (var newcomer in people.Where(kingdom.Store.Single<Chatter>().Welcomed.Add))
            Say(kingdom, Neighbourhood.All(kingdom)[0], ChatChannels.Private, WelcomeLine, newcomer);

        GreetNewAllies(kingdom);
        // The chance is rolled only when some person is connected, so the conversation stands
        // still while nobody can follow it.
        if (people.Exists(kingdom.IsConnected) && kingdom.Random.Succeeds(TalkPercent))
            TellNextLine(kingdom);
    }

    /// <summary>Speaks up wherever the last word in an alliance's chat is that somebody has joined.</summary>
    private static void GreetNewAllies(Kingdom kingdom)
    {
        foreach (var room in kingdom.Store.Peek<ChatRoom>())
        {
            // Matches only when the very last line is the system's notice of joining. The greeting
            // then becomes the last line, which keeps the next turn from greeting again. If two
            // join in a row, only the later one is greeted.
            if (room.Lines is not [.., { Message: { System: true, Text: Membership.Joined, Params: { } joined } }])
                continue;
            var name = joined[Talk.NameParam];
            // The notice carries a name and no id, so the name is what keeps a neighbour who has
            // just joined from greeting itself. An alliance without another neighbour stays
            // silent.
            if (Neighbourhood.All(kingdom).Find(ally => ally.AllianceId == room.Id && ally.Name != name) is { } host)
                Say(kingdom, host, ChatChannels.Alliance, kingdom.Random.Pick(Greetings).Replace("{0}", name));
        }
    }

    private static void TellNextLine(Kingdom kingdom)
    {
        // The speaker is an index into Neighbourhood.All, whose order follows its list of names;
        // reordering that list would give lines to the wrong lords. There are 16 lines, so a count
        // of 16 gives 16 % 16 = 0 and the talk starts over.
        var (speaker, line) = Square[kingdom.Store.Single<Chatter>().LinesTold++ % Square.Length];
        Say(kingdom, Neighbourhood.All(kingdom)[speaker], ChatChannels.Kingdom, line);
    }

    private static void Say(Kingdom kingdom, Player speaker, string channel, string text, Guid? to = null) =>
        Neighbourhood.Act(kingdom, speaker.Id,
            (later, neighbour) => Talk.Send(later, neighbour, new() { Channel = channel, Text = text, To = to }));
}
