/*
 * Builds the chat display from the presenter's state in one of two shapes: an open conversation,
 * or the list of private chats. Compose first collects the reasons that bar writing, because they
 * are shown as lines and also decide whether a draft field is offered. It then lets the Add
 * methods fill the shared line, button and input lists, whose order of calls is the order on
 * screen. The close button goes in last, after whatever the chosen shape has added.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.Social.Panels;

/// <summary>The chat panel: a conversation with its draft, or the list of private ones.</summary>
internal sealed class ChatPanel(SocialRulesDto rules, CityState state, SocialPresenter social, Texts texts)
{
    private const int ChatShown = 40;
    private const int ExcerptLength = 40;

    /// <summary>
    /// Compose and its helpers append to these lists and nothing here empties them, so an instance
    /// serves a single Compose; a second call would put its lines after the first ones.
    /// </summary>
    private readonly List<PanelLine> lines = [];
    private readonly List<PanelButton> buttons = [];
    private readonly List<PanelInput> inputs = [];
    private string subtitle = "";

    /// <summary>
    /// Falls back to an empty list while Privates is null, so the unread sum, the list and the
    /// search for a partner's name need no null check.
    /// </summary>
    private List<PrivateChatDto> PrivateChats => social.Privates?.Chats ?? [];

    public PanelDisplay Compose(DateTimeOffset now)
    {
        // ToList runs the iterator once, as the result is both printed and counted.
        var gates = Gates(now).ToList();
        // The pattern is negated: this is false only for the private channel with no partner
        // chosen. Any other channel is a conversation, whatever PrivateWith holds.
        var conversation = social is not { Channel: ChatChannels.Private, PrivateWith: null };
        if (!conversation)
        {
            AddGates(gates);
            AddPrivateList();
        }
        else
        {
            // A conversation is read from its newest line, under which the reasons not to write stand in the draft's place.
            AddMessages();
            AddGates(gates);
            if (gates.Count == 0)
                AddDraft();
            // The channel is tested as well, so a partner still set while another channel is open
            // adds no block button there.
            if (social is { Channel: ChatChannels.Private, PrivateWith: { } partner })
                AddPartner(partner);
        }

        buttons.Add(CityTexts.Close(texts));
        var tabs = SocialButton.Tabs(ChatChannels.All, social.Channel, ChannelLabel);
        return new PanelDisplay(
            SocialPanels.Chat, texts.Get(SocialKeys.Chat), subtitle, lines, buttons, Tabs: tabs, Inputs: inputs)
        {
            Conversation = conversation,
        };
    }

    private void AddGates(List<string> gates)
    {
        foreach (var reason in gates)
            lines.Bad(reason);
    }

    /// <summary>The reasons why the player may not write here.</summary>
    private IEnumerable<string> Gates(DateTimeOffset now)
    {
        // The comparison is strict, so a mute ending exactly now no longer bars writing. It
        // applies to every channel, while the two checks below each concern one, so at most two
        // reasons come out together.
        if (social.MutedUntil is { } until && until > now)
            yield return texts.Format(SocialKeys.ChatMuted, Formats.Countdown(until - now));
        if (social.Channel == ChatChannels.Kingdom && state.CitadelLevel < rules.ChatKingdomCitadel)
            yield return texts.Format(SocialKeys.ChatNeedCitadel, rules.ChatKingdomCitadel);
        // A missing city counts as having no alliance.
        if (social.Channel == ChatChannels.Alliance && state.City?.Alliance is null)
            yield return texts.Get(SocialKeys.None);
    }

    /// <summary>
    /// The private tab's number is the unread sum over the listed chats, while the other tabs ask
    /// the presenter.
    /// </summary>
    private string ChannelLabel(string channel) => SocialTexts.Button(
        texts,
        SocialKeys.Channel(channel),
        channel == ChatChannels.Private ? PrivateChats.Sum(chat => chat.Unread) : social.Unseen(channel));

    private void AddPrivateList()
    {
        if (PrivateChats.Count == 0)
            lines.Normal(texts.Get(SocialKeys.ChatPrivateNone));
        foreach (var chat in PrivateChats)
        {
            var excerpt = SocialTexts.Clip(chat.Last.Text, ExcerptLength);
            var text = texts.Format(SocialKeys.ChatPrivateLine, chat.Name, chat.Unread, excerpt);
            var write = SocialButton.Plain(SocialVerbs.Private, texts.Get(SocialKeys.ChatWrite), chat.PlayerId.ToString());
            // An unread chat stands out twice: by its header tone and by a primary button, made as
            // a copy of the plain one.
            if (chat.Unread > 0)
                lines.Header(text, write with { Primary = true });
            else
                lines.Normal(text, write);
        }
    }

    private void AddMessages()
    {
        var messages = social.Messages(social.Channel);
        if (messages.Count == 0)
            lines.Normal(texts.Get(SocialKeys.ChatEmpty));
        // Keeps the end of the list in its order: of 100 messages, the 61st to the 100th are
        // shown.
        foreach (var message in messages.TakeLast(ChatShown))
        {
            var text = SocialTexts.MessageText(texts, message);
            // The player's own messages are tested first, then system ones; neither gets the
            // button that opens a profile.
            if (message.SenderId == state.City?.PlayerId)
                lines.Good(text);
            else if (message.System)
                lines.Header(text);
            else
                lines.Normal(text, ViewSender(message));
        }
    }

    // The message's id goes along so that the profile can offer to report it.
    private PanelButton ViewSender(ChatMessageDto message) => PanelButton.Plain(
        PanelAction.OpenProfile, texts.Get("profile.view"), message.SenderId.ToString(), Targets.Number(message.Id));

    private void AddDraft()
    {
        var draft = social.Input(0);
        // Math.Max keeps the length limit at 1 or more, even if the rules give zero.
        inputs.Add(new PanelInput(0, texts.Get(SocialKeys.ChatHint), draft, Math.Max(1, rules.ChatMaxLength), social.Sent));
        // A draft of nothing but spaces leaves the send button disabled.
        buttons.Add(SocialButton.Main(SocialVerbs.Send, texts.Get(SocialKeys.ChatSend), enabled: draft.Trim().Length > 0));
    }

    private void AddPartner(Guid partner)
    {
        // The name comes from the list of private chats, so a partner who is not in it leaves the
        // name blank.
        subtitle = texts.Format(SocialKeys.ChatPrivateWith, PrivateChats.Find(chat => chat.PlayerId == partner)?.Name ?? "");
        // The label names the change that a press would make, the opposite of the current state.
        // The button carries only the partner's id, not the direction.
        var label = texts.Get(social.IsBlocked(partner) ? SocialKeys.ChatUnblock : SocialKeys.ChatBlock);
        buttons.Add(SocialButton.Plain(SocialVerbs.Block, label, partner.ToString()));
    }
}
