using fhw.core.chat;
using fhw.core.chat.serialization;
using jux.socialv2.messages;

namespace Quib.Client.Tests.features.social;

/// <summary>The history of private lines by partner, kept from the server's echoes and arrivals.</summary>
public sealed class ChatProviderTests : ClientFixture
{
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
        Step(2);
        chat.OnPrivateMessageReceived += message => heard.Add(("received", message));
        chat.OnPrivateMessageSent += message => heard.Add(("sent", message));
        chat.OnPrivateMessageError += message => heard.Add(("error", message));
    }

    [Fact]
    public void An_echo_is_kept_under_the_recipient_read_and_a_received_line_under_the_sender_unread()
    {
        Assert.Equal(1UL, chat.Version);
        Assert.Empty(chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: true, null));

        Arrive(me, fern, "Good luck out there", "chat");
        Arrive(fern, me, "And to you", "challenge");

        Assert.Equal(3UL, chat.Version);
        var history = chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: true, null).ToList();
        Assert.Equal([("Good luck out there", false), ("And to you", true)], history.Select(line => (line.Message, line.Unread)));
        Assert.Equal(["sent", "received"], heard.Select(each => each.Event));
        Assert.Equal(
            ["And to you"],
            chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: false, null).Select(line => line.Message)
        );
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
        Assert.Equal(1UL, chat.Version);
        Assert.Empty(chat.GetPrivateMessageHistory(fern.AccountID, includingReplies: true, null));
    }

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

/// <summary>A shim passes on the lines of its own purpose only, from whichever provider the scene has.</summary>
public sealed class ChatProviderShimTests : ClientFixture
{
    [Theory]
    [InlineData("chat", true)]
    [InlineData("Chat", false)]
    [InlineData("challenge", false)]
    public void A_shim_passes_on_only_lines_of_exactly_its_purpose(string purpose, bool passed)
    {
        var provider = Managers.AddComponent<ReadyProvider>();
        var shim = new SceneObject("Shim").With(out ChatProviderShim found).Spawn();
        found.purpose = "chat";
        // Scene events hold their listeners weakly, so the test keeps its recorder.
        var recorder = new Recorder();
        found.OnPrivateMessageReceived.AddListener(recorder.Heard);
        Step(3);

        provider.Receive(
            new PrivateChatMessage(new(Guid.NewGuid()), "Fern", new(Guid.NewGuid()), "Wren", "Hello", purpose, true, unread: true)
        );

        Assert.Equal(passed ? ["Hello"] : [], recorder.Lines);
        GC.KeepAlive(recorder);
        shim.Destroy();
    }

    private sealed class Recorder
    {
        public List<string> Lines { get; } = [];

        public void Heard(IPrivateChatMessage message) => Lines.Add(message.Message);
    }

    /// <summary>A provider that is ready at once and raises what the test gives it.</summary>
    private sealed class ReadyProvider : Behaviour, IChatProvider
    {
        public bool Initialized => true;

        public event Action<IPrivateChatMessage> OnPrivateMessageReceived = _ => { };

        public event Action<IPrivateChatMessage> OnPrivateMessageSent = _ => { };

        public event Action<IPrivateChatMessage> OnPrivateMessageError = _ => { };

        public void Receive(IPrivateChatMessage message) => OnPrivateMessageReceived(message);

        public IEnumerable<IPrivateChatMessage> GetPrivateMessageHistory(AccountID other, bool includingReplies, string[]? purposeFilter) =>
            [];

        public void SendPrivateMessage(AccountID recipientID, string message, string purpose) =>
            OnPrivateMessageSent(new PrivateChatMessage(recipientID, "", recipientID, "", message, purpose, true, unread: false));
    }
}

/// <summary>A private line shown by a copy of a template whose labels follow the line and its sender.</summary>
public sealed class PrivateChatLineTests : ThemedFixture
{
    [Theory]
    [InlineData(ChatNameRenderer.DefaultFormat, "Fern:")]
    [InlineData("", "Fern")]
    public void A_line_is_shown_by_a_copy_of_its_template_with_its_text_and_its_sender(string format, string sender)
    {
        var template = new SceneObject(
            "Line",
            Ui.TextArea(null, TextLook.Body, 300f).Named("Sender").With(new ChatNameRenderer { formatLocKey = format }),
            Ui.TextArea(null, TextLook.Body, 300f).Named("Text").With<ChatMessageRenderer>()
        )
            .With<SubscriptionProvider>()
            .AsTemplate();
        var lines = new SceneObject("Lines");
        var showing = new PrivateChatMessageInstantiator
        {
            instantiator = lines
                .With(out SimpleInstantiator copies, new SimpleInstantiator { Prototype = template.Transform, ActivateInstances = true })
                .GetComponent<SimpleInstantiator>()!,
        };
        lines.With(showing).Spawn();
        Step();

        // As the chat provider keeps it: in a composition of its own.
        var line = new PrivateChatMessage(
            new(Guid.NewGuid()),
            "Fern",
            new(Guid.NewGuid()),
            "Wren",
            "Good game!",
            "chat",
            true,
            unread: true
        );
        _ = new DataComposition(line);
        showing.Event_InstantiateWithMessage(line);
        Step();

        var shown = Assert.Single(lines.Children);
        Assert.Equal(
            (sender, "Good game!"),
            (
                shown.Transform.FindOrThrow("Sender").RequireComponent<JuxFTPTextArea>().Text,
                shown.Transform.FindOrThrow("Text").RequireComponent<JuxFTPTextArea>().Text
            )
        );
        GC.KeepAlive(copies);
    }
}
