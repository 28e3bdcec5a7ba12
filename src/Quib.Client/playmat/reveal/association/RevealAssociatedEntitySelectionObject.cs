/*
 * Turns a vertical drag of a revealed card into an association with the target it is dropped on.
 * The drag start decides whether the card may lift and marks a lift by setting DisplayedEntity on
 * the follow-cursor requester; the drag end acts only if that mark is set, then clears it. A drop
 * that the selections accept adds the card to the target's registered pip list, takes it out of
 * the window's row and refreshes Done. RevealAssociatedEntityPipSelectionObject does the reverse
 * when the pip is clicked.
 */
namespace jux.playmat;

/// <summary>
/// A card of the association window: a revealed card is lifted by an upward or downward drag and, dropped on a target that takes it,
/// becomes one of that target's pips. Targets carry it too, so that a drop finds them; they themselves never lift.
/// </summary>
public sealed class RevealAssociatedEntitySelectionObject : SelectableObject
{
    /// <summary>
    /// Also the default trigger of RevealAssociatedEntityPipSelectionObject, so changing it alters
    /// the effect of taking a card back too.
    /// </summary>
    public const string DefaultVfxTrigger = "Attach";
    public const string DefaultVfxPath = PlaymatEffectTemplates.Associate;

    /// <summary>The flight of a card given to a target, from the row to the pip places.</summary>
    public static readonly string[] AssociationSequence = ["AssociateCard", "AssociateFromRow", "AssociateToPip"];

    [Authored(Optional = true)]
    public float maxVerticalAngle = 45f;

    [Authored(Optional = true)]
    public string vfxTriggerName = DefaultVfxTrigger;

    [Authored(Optional = true)]
    public string vfxPath = DefaultVfxPath;

    [Authored(Optional = true)]
    [SoundId]
    public string attachAudioClip = SoundIds.Attach;

    [Authored(Optional = true)]
    public float attachAudioVolume = 1f;

    private FollowCursorRenderRequester? followCursor;
    private SelectionRevealArea? selectionRevealArea;
    private JuxHinter? hinter;

    protected override void start()
    {
        base.start();
        selectionRevealArea = playmatProvider.selectionRevealArea;
        Transform.AddListener<DragStartedEvent>(onDragStarted);
        Transform.AddListener<DragEndedEvent>(onDragEnded);
        hinter = Finder.TryFind<JuxHinter>();
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        Transform.RemoveListener<DragStartedEvent>(onDragStarted);
        Transform.RemoveListener<DragEndedEvent>(onDragEnded);
    }

    private FollowCursorRenderRequester followCursorRenderRequester =>
        followCursor ??= this.GetComponentOrThrow<FollowCursorRenderRequester>();

    /// <summary>
    /// Looks the area up again when the cached one is missing, and can still give null, so callers
    /// go through ?. or a pattern.
    /// </summary>
    private SelectionRevealArea? window =>
        selectionRevealArea.OrNull() ?? (selectionRevealArea = playmatProvider.selectionRevealArea.OrNull());

    private void onDragStarted(DragStartedEvent evt)
    {
        if (Model is null || selections.NodeSelection is not { } node)
            return;
        if (node.IsValidAssociationTarget(Model.EntityID))
            return;
        // Without a JuxHinter the comparison with true fails, so no card lifts at all.
        if (Data is not { } data || hinter?.IsHinted(data) != true)
            return;
        if (!DragDirection.IsVertical(evt.Press, maxVerticalAngle))
            return;
        // A card already given to a target is taken back through its pip, not by a second drag.
        if (selections.WasPreviouslySelected(Model.EntityID))
            return;
        inputIsSticky = false;
        followCursorRenderRequester.DisplayedEntity = data;
    }

    private void onDragEnded(DragEndedEvent evt)
    {
        // DisplayedEntity is null when the drag start refused the lift, so such a drag ends here
        // without a drop.
        if (Model is null || followCursorRenderRequester.DisplayedEntity is null || followCursorRenderRequester.DisplayedEntity != Data)
            return;
        selectByDropTarget(evt);
        followCursorRenderRequester.DisplayedEntity = null;
    }

    /// <summary>What lies under the pointer, the lifted card itself left out.</summary>
    public Transform? getHitTransform(DragEndedEvent evt) =>
        (Camera.Main ?? clickAndDragPile.perspCamera) is { } camera
            ? RayUtil.RaycastNearest(camera, evt.Press.Current.Position, RayCast.DefaultMask)?.Transform
            : null;

    private void selectByDropTarget(DragEndedEvent evt)
    {
        // getHitTransform filters nothing itself: with the collider on, the nearest hit could be
        // the lifted card and hide the target under it. It is off only for the cast.
        if (box is not null)
            box.Enabled = false;
        var hit = getHitTransform(evt);
        if (box is not null)
            box.Enabled = true;

        // SelectIfValid stands last, so it is asked only about another object that has a model.
        if (
            hit?.GetComponent<RevealAssociatedEntitySelectionObject>() is { Model: { } target } targetObject
            && targetObject != this
            && selections.SelectIfValid(target.EntityID, Model.EntityID)
        )
        {
            playCurve(useDefault: false);
            runVFX();
            playAudio();
            // The order of adding picks the place: the first card goes to slots[0], and with the
            // four places AssociationCards makes, a fifth is held but not drawn.
            if (
                window?.GetComponent<RevealAssociatedEntityPipRequesters>() is { } pips
                && pips.Requesters.TryGetValue(target.EntityID, out var list)
            )
                list.AssociatedEntities.Add(Model.EntityID);
            window?.PileContents.RemoveFromContents(
                KeyValuePair.Create(EntityCardStack.ArchetypeOf(Model), Model),
                preserveContentsCount: false
            );
            window?.RefreshDoneButton();
        }
        playCurve(useDefault: true);
    }

    public void playCurve(bool useDefault)
    {
        // A stack reverses the sequence, leaving AssociateToPip on top; the default curve is asked
        // for with an empty stack.
        var stack = new Stack<string>();
        if (!useDefault)
        {
            foreach (var name in AssociationSequence)
                stack.Push(name);
        }
        new EntityCurveMotionCommand(Model, null, stack, isAttachment: false).Play();
    }

    public void runVFX()
    {
        var effect = new EntityEffectCommand(Model, vfxPath, followRotation: false, UseMinSpecEffect.FALSE).Play();
        // The trigger is set before the command is executed; an effect without an Animator just
        // skips it.
        effect.Effect?.GetComponentInChildren<Animator>()?.SetTrigger(vfxTriggerName);
        CommandUtil.Execute(effect);
    }

    public void playAudio() => Sounds.Play(attachAudioClip, attachAudioVolume);
}
