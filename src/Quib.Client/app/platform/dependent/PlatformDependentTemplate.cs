/*
 * Copies a template under a parent and adjusts the copy in a fixed order: pose first, then sibling
 * position, then the configure hook. The derived record overrides that hook to write its four
 * rectangle values. When there is no copy, the result is null and none of these steps runs.
 */
namespace fhw.core.platform;

/// <summary>What to make on one platform, and where among its siblings.</summary>
public record PlatformDependentTemplate(SceneObject? Template, bool ZeroOutTransform = false, int SiblingIndex = -1)
{
    public SceneObject? Instantiate(Transform parent)
    {
        if (Template?.Instantiate(parent) is not { } copy)
            return null;

        if (ZeroOutTransform)
            copy.Transform.ResetLocalPose();
        // The default of -1 leaves the copy where Instantiate put it, while 0 is already an
        // explicit position.
        if (SiblingIndex >= 0)
            copy.Transform.SiblingIndex = SiblingIndex;
        configure(copy);
        return copy;
    }

    protected virtual void configure(SceneObject instance) { }
}

/// <summary>A platform's template that also anchors the copy's rectangle.</summary>
public sealed record PlatformDependentRectTransformTemplate(SceneObject? Template, bool ZeroOutTransform = false, int SiblingIndex = -1)
    : PlatformDependentTemplate(Template, ZeroOutTransform, SiblingIndex)
{
    public Vector2 AnchorMax { get; init; } = Vector2.One;
    public Vector2 AnchorMin { get; init; }
    public Vector2 OffsetMax { get; init; }
    public Vector2 OffsetMin { get; init; }

    protected override void configure(SceneObject instance)
    {
        // The cast throws unless the copy's transform is a RectTransform.
        var rect = (RectTransform)instance.Transform;
        (rect.AnchorMax, rect.AnchorMin, rect.OffsetMax, rect.OffsetMin) = (AnchorMax, AnchorMin, OffsetMax, OffsetMin);
    }
}
