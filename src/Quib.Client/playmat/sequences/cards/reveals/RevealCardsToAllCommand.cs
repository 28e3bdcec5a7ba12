namespace jux.playmat;

/// <summary>
/// Shows cards to both players in the plain reveal window, each with a prompt of their own, and holds the playback until the window
/// is closed. While another reveal window is open this one is not shown, but the playback still waits for that one.
/// </summary>
[method: MessageCommandConstructor]
public sealed class RevealCardsToAllCommand(RevealCardsToAllEffect message) : Command
{
    private readonly PlaymatProvider provider = PlaymatProvider.Find();

    public RevealCardsToAllEffect RevealCardsToAll => message;

    public List<EntityID> Cards => message.EntityIDs;

    protected override IEnumerator execute()
    {
        if (provider.model is not { } model)
            yield break;
        if (model.localAccount is { } account && message.PlayerPrompt.TryGetValue(account, out var prompt) && !model.revealOpen)
            revealCards(model, message.EntityIDs, prompt.DisplayText);
        while (model.revealOpen)
            yield return null;
    }

    private void revealCards(PlaymatGameModel model, List<EntityID> cards, string prompt)
    {
        RevealArea.Open(provider, prompt, message.RevealSource, [.. cards]);
        if (message.RevealSource is { } source)
            PlaymatUtil.UpdatePromptSourceEntity(source, model);
        model.infoPanel.SetText(prompt);
    }
}
