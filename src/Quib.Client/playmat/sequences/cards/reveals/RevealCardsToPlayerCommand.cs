namespace jux.playmat;

/// <summary>
/// Shows one player cards to look at in the plain reveal window. The command ends at once; the moves around it wait for the window
/// to close.
/// </summary>
[method: MessageCommandConstructor]
public sealed class RevealCardsToPlayerCommand(RevealCardsToPlayerEffect message) : Command, INonDamagingEffect
{
    private readonly PlaymatProvider provider = PlaymatProvider.Find();

    public RevealCardsToPlayerEffect RevealCardsToPlayer => message;

    public EntityID? EntityID => message.EntityIDs.Count > 0 ? message.EntityIDs[0] : null;

    public EntityID[]? GetNonDamagingEffectTargets() => EntityID is { } first ? [first] : null;

    protected override IEnumerator execute()
    {
        revealCards(message.EntityIDs, message.Prompt?.DisplayText ?? "", message.RevealSource);
        yield break;
    }

    private void revealCards(List<EntityID> cards, string prompt, EntityID? source)
    {
        if (provider.model is not { } model || message.Player != model.localAccount || model.revealOpen)
            return;
        var window = RevealArea.Open(provider, prompt, sourceCardId: null, [.. cards]);
        // Only this player saw the window, so its words in the panel go with it.
        window?.WithdrawNewsOnClose(prompt);
        if (source is { } sourceId)
            PlaymatUtil.UpdatePromptSourceEntity(sourceId, model);
        model.infoPanel.SetText(prompt);
    }
}
