namespace fhw.core.util;

/// <summary>Raises an event in the frame after an object's children have changed.</summary>
public class EventsForVersionedParentTransformChange : EventsForVersionedModelChange<VersionedParentTransform>
{
    [Authored]
    public VersionedParentTransform versionedTransform = null!;

    public override IVersionedModel Model => versionedTransform;
}
