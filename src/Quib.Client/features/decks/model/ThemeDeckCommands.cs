namespace jux.decks;

/// <summary>Asks which cards each theme deck holds.</summary>
public sealed class RequestThemeDeckContentsCommand : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(ProductRequests.GetThemeDeckContents());
        yield break;
    }
}

/// <summary>Hands the theme decks' contents to every subscriber of the scene's interface.</summary>
[method: MessageCommandConstructor]
public sealed class ThemeDeckContentsMapCommand(ThemeDeckContentsMap message) : Command
{
    protected override IEnumerator execute()
    {
        // The player may have left the scene that asked.
        if (WidgetCamera.Main?.Transform.Parent?.GetComponent<SubscriptionProvider>() is { } provider)
            provider.SetData(
                new(new ThemeDeckContentsData([.. message.Contents.Select(deck => new ThemeDeckContents(deck.Key, deck.Value))]))
            );
        yield break;
    }
}
