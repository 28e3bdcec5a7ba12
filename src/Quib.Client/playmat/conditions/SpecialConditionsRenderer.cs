namespace jux.playmat;

/// <summary>
/// Keeps a card's condition tokens just in front of it, except on the lower half of a two-part card, whose whole card shows them.
/// </summary>
public sealed class SpecialConditionsRenderer : VersionedSubscriber<SpecialConditionsData>
{
    private static readonly LocalTransform markerPose = new(new Vector3(0f, 0f, -0.02f), Vector3.One, Quaternion.Identity);

    private bool isInPlayTessil;
    private bool isBottomTessil;

    protected override void modelChanged() => setTessilStatus();

    protected override void dirtyUpdate()
    {
        if (!isBottomTessil)
            markerPose.ApplyToTransform(Transform);
    }

    private void setTessilStatus()
    {
        if (Data.TryGetOne<SplitCardData>() is { } split)
        {
            isInPlayTessil = split.ParentTessilary is not null;
            if (isInPlayTessil && Data.TryGetOne<EntityComponent>() is { } card)
                isBottomTessil = split.IsBottomEntity(card.EntityID);
        }
        else
            isInPlayTessil = false;
    }
}
