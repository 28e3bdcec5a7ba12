namespace jux.playmat;

/// <summary>
/// A pip of a card given to a target: a click takes the card back into the row, to the front, and undoes its association.
/// </summary>
public sealed class RevealAssociatedEntityPipSelectionObject : SelectableObject
{
    public const string DefaultVfxPath = PlaymatEffectTemplates.Associate;

    /// <summary>The flight of a card taken back from its target to the row.</summary>
    public static readonly string[] DetachSequence = ["DetachCard", "DetachFromPip", "DetachToRow"];

    [Authored(Optional = true)]
    public float pipToCardTransitionTime = 0.3f;

    [Authored(Optional = true)]
    public string vfxTriggerName = RevealAssociatedEntitySelectionObject.DefaultVfxTrigger;

    [Authored(Optional = true)]
    public string vfxPath = DefaultVfxPath;

    [Authored(Optional = true)]
    [SoundId]
    public string detachAudioClip = SoundIds.Back;

    [Authored(Optional = true)]
    public float detachAudioVolume = 1f;

    private SelectionRevealArea? selectionRevealArea;
    private RevealAssociatedEntityPipListRequester? associatedRequester;

    protected override void start()
    {
        base.start();
        selectionRevealArea = playmatProvider.selectionRevealArea;
        Transform.AddListener<ClickedEvent>(onClicked);
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        Transform.RemoveListener<ClickedEvent>(onClicked);
    }

    private SelectionRevealArea? window =>
        selectionRevealArea.OrNull() ?? (selectionRevealArea = playmatProvider.selectionRevealArea.OrNull());

    private void onClicked(ClickedEvent evt)
    {
        if (Model is null || clickAndDragPile.DragInProgress)
            return;
        setRequester();
        if (associatedRequester is null)
            return;
        playCurve();
        runVFX();
        Sounds.Play(detachAudioClip, detachAudioVolume);
        associatedRequester.RemovePipAfterAnimation(Model.EntityID, pipToCardTransitionTime);
        addToSelectionOptions();
    }

    // The renderer of a pip is reused for other cards, so the list is looked up again when it no longer holds this one.
    private void setRequester()
    {
        if (associatedRequester.OrNull() is { } known && known.AssociatedEntities.Contains(Model.EntityID))
            return;
        associatedRequester = window
            ?.GetComponent<RevealAssociatedEntityPipRequesters>()
            ?.Requesters.Values.FirstOrDefault(list => list.AssociatedEntities.Contains(Model.EntityID));
    }

    private void playCurve()
    {
        var stack = new Stack<string>();
        foreach (var name in DetachSequence)
            stack.Push(name);
        new EntityCurveMotionCommand(Model, null, stack, isAttachment: true).Play();
    }

    private void runVFX()
    {
        var effect = new EntityEffectCommand(Model, vfxPath, followRotation: false, UseMinSpecEffect.FALSE).Play();
        effect.Effect?.GetComponentInChildren<Animator>()?.SetTrigger(vfxTriggerName);
        CommandUtil.Execute(effect);
    }

    /// <summary>The card goes back to the front of the row, and its target no longer holds it.</summary>
    public void addToSelectionOptions()
    {
        window?.PileContents.AddToContents(KeyValuePair.Create(EntityCardStack.ArchetypeOf(Model), Model), 0, forceInsert: true);
        if (
            window
                ?.GetComponent<RevealAssociatedEntityPipRequesters>()
                ?.Requesters.FirstOrDefault(entry => entry.Value == associatedRequester) is
            { Value: not null } owner
        )
            selections.DeselectFromAssociatedReveal(owner.Key, Model.EntityID);
        window?.RefreshDoneButton();
    }
}
