/*
 * Feeds a ChatProvider through the message center, with no server behind it. The constructor signs
 * in the local player, adds the provider and records its three events in heard; Arrive then
 * dispatches a NotifyPrivateChat as though it had just come in. The tests compare three things
 * after that: which events were raised, how far Version moved, and what the history with one
 * partner holds.
 */
using fhw.core.chat;
using fhw.core.chat.serialization;
using jux.socialv2.messages;

namespace Quib.Client.Tests.features.social;

/// <summary>The history of private lines by partner, kept from the server's echoes and arrivals.</summary>
public sealed class ChatProviderTests : ClientFixture
{
    /// <summary>
    /// The signed-in account gets the same AccountID below, so a line from me is the player's own
    /// coming back, and one from fern is an arrival.
    /// </summary>
    private static readonly ChatUserInfo me = new() { AccountID = new(Guid.NewGuid()), DisplayName = "Wren" };
    private static readonly ChatUserInfo fern = new() { AccountID = new(Guid.NewGuid()), DisplayName = "Fern" };

    private readonly MessageCenterBehaviour center;
    private readonly ChatProvider chat;
    private readonly List<(string Event, IPrivateChatMessage Message)> heard = [];

    public ChatProviderTests()
    {
        Managers
            .AddComponent<AccountProvider>()
            .Initialize(
                new SerializableAccount
                {
                    AccountID = me.AccountID,
                    Username = me.DisplayName,
                    Attributes = new(),
                }
            );
        center = Managers.AddComponent<MessageCenterBehaviour>();
        // Only the provider hears the lines here; the game's panel and its commands are not set up.
        center.MessageFactory = null;
        chat = Managers.AddComponent<ChatProvider>();
        // The recorders are added only after these steps, so heard holds nothing raised while the
        // provider was starting.
        Step(2);
        chat.OnPrivateMessageReceived += message => heard.Add(("received", message));
        chat.OnPrivateMessageSent += message => heard.Add(("sent", message));
        chat.OnPrivateMessageError += message => heard.Add(("error", message));
    }

    [Fact]
    public void An_echo_is_kept_under_the_recipient_read_and_a_received_line_under_the_sender_unread()
    {
        // Version starts at 1 and goes up by one for each line kept, so the two arrivals below
        // bring it to 3.
        Assert.Equal(1UL, chat.Version);
        Assert.Empty(chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: true, null));

        Arrive(me, fern, "Good luck out there", "chat");
        Arrive(fern, me, "And to you", "challenge");

        Assert.Equal(3UL, chat.Version);
        var history = chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: true, null).ToList();
        // The history runs in order of arrival; only the line from the partner is unread.
        Assert.Equal([("Good luck out there", false), ("And to you", true)], history.Select(line => (line.Message, line.Unread)));
        Assert.Equal(["sent", "received"], heard.Select(each => each.Event));
        // Without replies the player's own lines drop out and the partner's stay.
        Assert.Equal(
            ["And to you"],
            chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: false, null).Select(line => line.Message)
        );
        // The filter only selects: naming "challenge" first does not move that line ahead of the
        // earlier "chat" one.
        Assert.Equal(
            ["Good luck out there", "And to you"],
            chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: true, ["challenge", "chat"]).Select(line => line.Message)
        );
        Assert.Equal(["And to you"], chat.GetPrivateMessageHistory(fern.AccountID, true, ["challenge"]).Select(line => line.Message));
    }

    [Fact]
    public void An_echo_to_a_player_who_was_offline_is_only_an_error_with_the_offline_text()
    {
        Arrive(me, fern, "Are you there?", "chat", targetWasOnline: false);

        var (name, line) = Assert.Single(heard);
        Assert.Equal("error", name);
        Assert.Equal(L.LT(ChatProvider.errorMessage, "Fern"), line.Message);
        // It stands in a composition of its own, as every line does, so that a view can show it.
        Assert.Same(line, Assert.IsType<PrivateChatMessage>(line).Composition?.TryGetOne<PrivateChatMessage>());
        // Version still at its starting 1 shows that the undelivered line was not stored, only
        // reported.
        Assert.Equal(1UL, chat.Version);
        Assert.Empty(chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: true, null));
    }

    /// <summary>
    /// Dispatches one line between two players and steps once, so that its effects are there when
    /// the caller asserts. With from set to me it plays the server's echo, and targetWasOnline
    /// false makes that echo a failed delivery.
    /// </summary>
    private void Arrive(ChatUserInfo from, ChatUserInfo to, string text, string purpose, bool targetWasOnline = true)
    {
        center.DispatchOfflineMessage(
            new NotifyPrivateChat
            {
                UserInfo = from,
                ToUserInfo = to,
                Message = text,
                Purpose = purpose,
                TargetWasOnline = targetWasOnline,
            }
        );
        Step();
    }
}
