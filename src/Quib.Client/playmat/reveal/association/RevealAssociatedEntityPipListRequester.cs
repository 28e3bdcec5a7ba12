namespace jux.playmat;

/// <summary>
/// Draws the cards given to one target of an association as pips in the places beside it, in the order they were given. A pip that
/// was clicked stays a pip while its card flies back to the row.
/// </summary>
public sealed class RevealAssociatedEntityPipListRequester : RenderRequester
{
    /// <summary>The places of the pips, in order; cards beyond the last place are not drawn.</summary>
    [Authored]
    public Transform[] slots = [];

    /// <summary>Its data is the target card.</summary>
    [Authored]
    public SubscriptionProvider subscriptionProvider = null!;

    private PlaymatProvider? playmatProvider;
    private RevealAssociatedEntityPipRequesters? requesters;
    private EntityID? registeredFor;

    public List<EntityID> AssociatedEntities { get; set; } = [];

    public List<EntityID> transitioningPips { get; } = [];

    public override int Layer => (int)jux.playmat.Layer.Reveal;

    protected override void start()
    {
        playmatProvider = Finder.TryFind<PlaymatProvider>();
        requesters = playmatProvider?.selectionRevealArea.OrNull()?.GetComponent<RevealAssociatedEntityPipRequesters>();
        registerForTarget();
    }

    /// <summary>The pip stays drawn for the time its card takes to fly back, and is then left to the row.</summary>
    public void RemovePipAfterAnimation(EntityID card, float pipToCardTransitionTime)
    {
        AssociatedEntities.Remove(card);
        transitioningPips.Add(card);
        StartRoutine(dropAfter(card, pipToCardTransitionTime));
    }

    private IEnumerator dropAfter(EntityID card, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        transitioningPips.Remove(card);
    }

    // A renderer is handed its card after it starts, and again when it is reused for another.
    private void registerForTarget()
    {
        if (requesters is null || subscriptionProvider.Data?.TryGetOne<EntityComponent>() is not { } target)
            return;
        if (registeredFor == target.EntityID)
            return;
        registeredFor = target.EntityID;
        requesters.SetupRequester(target.EntityID, this);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        registerForTarget();
        if (playmatProvider?.model?.matchEntities is not { } entities)
            return;
        for (var i = 0; i < AssociatedEntities.Count && i < slots.Length; i++)
        {
            if (!entities.EntityExists(AssociatedEntities[i]) || entities[AssociatedEntities[i]].Composition is not { } pip)
                continue;
            var config = asPip(cards, pip);
            (config.Show, config.Transform) = (true, new GlobalTransform(slots[i]));
        }
        foreach (var id in transitioningPips)
        {
            if (entities.EntityExists(id) && entities[id].Composition is { } pip)
                asPip(cards, pip).Show = true;
        }
    }

    private VisibilityConfiguration asPip(Dictionary<DataComposition, VisibilityConfiguration> cards, DataComposition pip)
    {
        var config = getConfig(cards, pip);
        if (config.Setting<RenderModeConfig>() is { } mode)
            mode.RenderMode = RenderModeConfig.RenderModes.RevealAssociatedEntityPip;
        if (config.Setting<MozConfig>() is { } moz)
            moz.Type = MOZType.None;
        if (config.Setting<HintConfig>() is { } hint)
            hint.SuppressHint = true;
        return config;
    }
}
