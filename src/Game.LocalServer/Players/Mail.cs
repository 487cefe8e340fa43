namespace Game.LocalServer.Players;

/// <summary>A player's letters, newest first, kept under the player's id.</summary>
public sealed class Mailbox : Document
{
    public List<MailDto> Letters { get; init; } = [];
}

/// <summary>The letters that the kingdom writes to its players, some with a reward attached.</summary>
public static class Mail
{
    public const int Kept = 50;

    /// <summary>The client words the letter from its kind and values. Neighbours get no mail.</summary>
    public static void Send(
        Kingdom kingdom, Player player, string kind, RewardDto? reward, params (string Name, string Value)[] values)
    {
        if (player.IsNeighbour)
            return;

        var letters = LettersOf(kingdom, player);
        letters.Insert(0, new MailDto
        {
            Id = Guid.NewGuid(),
            Kind = kind,
            Params = values.ToDictionary(),
            Rewards = reward,
            At = kingdom.Now,
        });
        if (letters.Count > Kept)
        {
            // The oldest letter makes room, but what it carries is not lost with it.
            if (HoldsReward(letters[Kept]))
                Open(kingdom, kingdom.Store.Get<Player>(player.Id), letters[Kept]);
            letters.RemoveAt(Kept);
        }

        kingdom.Push(player.Id, RealtimeProtocol.MailNew);
    }

    public static MailResponse Read(Kingdom kingdom, Player player, MailRequest request)
    {
        var letters = request.Mail == Guid.Empty ? LettersOf(kingdom, player) : [Letter(kingdom, player, request.Mail)];
        letters.ForEach(letter => letter.Read = true);
        return Describe(kingdom, player);
    }

    public static void Claim(Kingdom kingdom, Player player, MailRequest request)
    {
        var letter = Letter(kingdom, player, request.Mail);
        Refusal.Unless(HoldsReward(letter), ErrorCodes.NothingToClaim);
        Open(kingdom, player, letter);
    }

    public static void ClaimAll(Kingdom kingdom, Player player)
    {
        var letters = LettersOf(kingdom, player).FindAll(HoldsReward);
        Refusal.If(letters.Count == 0, ErrorCodes.NothingToClaim);
        letters.ForEach(letter => Open(kingdom, player, letter));
    }

    public static MailResponse Describe(Kingdom kingdom, Player player)
    {
        var letters = LettersOf(kingdom, player);
        return new MailResponse { Mail = letters, Unread = letters.Count(letter => !letter.Read) };
    }

    /// <summary>How many letters are still to be read or claimed.</summary>
    public static int Waiting(Kingdom kingdom, Player player) =>
        LettersOf(kingdom, player).Count(letter => !letter.Read || HoldsReward(letter));

    private static bool HoldsReward(MailDto letter) => letter is { Rewards: not null, Claimed: false };

    private static void Open(Kingdom kingdom, Player player, MailDto letter)
    {
        letter.Read = letter.Claimed = true;
        Treasury.Give(kingdom, player, letter.Rewards!);
    }

    private static MailDto Letter(Kingdom kingdom, Player player, Guid id) =>
        LettersOf(kingdom, player).Find(letter => letter.Id == id) ?? throw new Refusal(ErrorCodes.NotFound);

    private static List<MailDto> LettersOf(Kingdom kingdom, Player player) =>
        (kingdom.Store.Find<Mailbox>(player.Id) ?? kingdom.Store.Add(new Mailbox { Id = player.Id })).Letters;
}
