/*
 * Moves two markers between their authored places and places meant for a hand, depending on the
 * card's parent. The start step records the authored local positions, which must happen before the
 * first move, as they are what a card leaving the hand gets back. Later updates act only when the
 * parent differs from the one last handled.
 */
namespace jux.playmat;

/// <summary>Moves a card's two status markers to where they show while the card lies in a hand, overlapped by its neighbours.</summary>
public sealed class SpecialVisualizationsTokenPositioner : VersionedSubscriber<EntityComponent>
{
    [Authored]
    public Animator StatusEffectMarker1 = null!;

    [Authored]
    public Animator StatusEffectMarker2 = null!;

    /// <summary>
    /// The anchors' local positions are copied to the markers, so anchors and markers need parents
    /// with the same pose.
    /// </summary>
    [Authored]
    public Transform SingleStatusInHandAnchor = null!;

    [Authored]
    public Transform TopMultiStatusInHandAnchor = null!;

    [Authored]
    public Transform BottomMultiStatusInHandAnchor = null!;

    private Vector3 StatusEffectMarker1StartingPos;
    private Vector3 StatusEffectMarker2StartingPos;
    /// <summary>
    /// Starts as null, so a card without a parent keeps its authored positions at the first update.
    /// </summary>
    private EntityComponent? cachedParent;

    protected override void start()
    {
        StatusEffectMarker1StartingPos = StatusEffectMarker1.Transform.LocalPosition;
        StatusEffectMarker2StartingPos = StatusEffectMarker2.Transform.LocalPosition;
    }

    protected override void dirtyUpdate()
    {
        if (Model.Parent == cachedParent)
            return;

        cachedParent = Model.Parent;
        var (first, second) = (StatusEffectMarker1.Transform, StatusEffectMarker2.Transform);
        if (!EntityUtil.IsHand(cachedParent))
        {
            (first.LocalPosition, second.LocalPosition) = (StatusEffectMarker1StartingPos, StatusEffectMarker2StartingPos);
            return;
        }

        var effects = Model.Composition?.TryGetOne<VisualizationsData>();
        // Counts kinds, not effects: three helpful effects alone give 1, one helpful and one
        // harmful give 2. Missing data gives 0, which takes the single place.
        var kinds = (effects?.HasPositiveEffects == true ? 1 : 0) + (effects?.HasNegativeEffects == true ? 1 : 0);
        if (kinds > 1)
            (first.LocalPosition, second.LocalPosition) = (
                TopMultiStatusInHandAnchor.LocalPosition,
                BottomMultiStatusInHandAnchor.LocalPosition
            );
        else
            first.LocalPosition = second.LocalPosition = SingleStatusInHandAnchor.LocalPosition;
    }
}
