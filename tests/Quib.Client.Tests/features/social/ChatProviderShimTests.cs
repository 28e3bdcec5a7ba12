using fhw.core.chat;

namespace Quib.Client.Tests.features.social;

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
