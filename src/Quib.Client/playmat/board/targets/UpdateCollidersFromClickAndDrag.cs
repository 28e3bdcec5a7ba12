namespace jux.playmat;

/// <summary>
/// Switches colliders off while a card is dragged, so that the ray under the card finds what lies beneath them, and on again when the
/// drag ends.
/// </summary>
public sealed class UpdateCollidersFromClickAndDrag : Behaviour
{
    [Authored]
    public BoxCollider[] collidersToUpdate = [];

    private JuxClickAndDragPile? clickAndDragPile;
    private EntityID? cachedDragID;

    protected override void OnStart() => clickAndDragPile = Finder.TryFind<JuxClickAndDragPile>();

    protected override void OnFrame()
    {
        if (clickAndDragPile is null || clickAndDragPile.currentDragTargetID == cachedDragID)
            return;

        cachedDragID = clickAndDragPile.currentDragTargetID;
        foreach (var collider in collidersToUpdate)
            collider.Enabled = cachedDragID is null;
    }
}
