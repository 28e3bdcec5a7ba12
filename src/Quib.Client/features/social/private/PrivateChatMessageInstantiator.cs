namespace fhw.core.chat;

/// <summary>Shows a private line by a copy of a template whose renderers subscribe to the line and its sender's name.</summary>
public sealed class PrivateChatMessageInstantiator : Behaviour
{
    [Authored]
    public SimpleInstantiator instantiator = null!;

    public void Event_InstantiateWithMessage(IPrivateChatMessage msg)
    {
        var copy = instantiator.Instantiate();
        if (copy.GetComponent<SubscriptionProvider>() is not { } provider || msg is not PrivateChatMessage { Composition: { } composition })
            return;

        composition.Add(new BasicName(msg.SenderUsername));
        provider.SetData(composition);
    }
}
