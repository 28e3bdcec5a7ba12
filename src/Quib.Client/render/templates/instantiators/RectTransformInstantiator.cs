/*
 * Requests its instance on creation if CreateOnCreate is set, and gives the created object the
 * authored anchors and offsets.
 */
namespace jux.render.templates;

/// <summary>Anchors its instance in its own rectangle; by default the instance fills it.</summary>
public sealed class RectTransformInstantiator : TriggeredInstantiator
{
    [Authored]
    public bool CreateOnCreate;

    /// <summary>
    /// Together with the zero defaults below, this stretches the instance from corner to corner of
    /// its parent without margins.
    /// </summary>
    [Authored]
    public Vector2 AnchorMax = Vector2.One;

    [Authored]
    public Vector2 AnchorMin;

    [Authored]
    public Vector2 OffsetMax;

    [Authored]
    public Vector2 OffsetMin;

    protected override void OnCreate()
    {
        if (CreateOnCreate)
            Instantiate();
    }

    protected override void configureInstance(SceneObject? created)
    {
        if (created is null)
            return;

        // The template's root must have a RectTransform, or this cast throws.
        var rect = (RectTransform)created.Transform;
        rect.AnchorMax = AnchorMax;
        rect.AnchorMin = AnchorMin;
        rect.OffsetMax = OffsetMax;
        rect.OffsetMin = OffsetMin;
    }
}
