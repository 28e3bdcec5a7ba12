using System.Diagnostics.CodeAnalysis;

namespace fhw.core.layout;

/// <summary>
/// A centred column of elements with a gap between and around them. It sizes the <see cref="BackgroundAdjuster"/> on its object.
/// </summary>
public class VerticalLayout(SceneObject sceneObject, float gap) : BaseLayout(sceneObject)
{
    private const float ItemDepth = -0.01f;

    private Vector3 _size;

    private float gap = gap;

    public float Gap => gap;

    public void SetGap(float value) => change(ref gap, value, gap.Approximately(value));

    public override Vector3 Size => _size;

    public override void PerformLayout()
    {
        _size = Vector3.Zero;
        if (children.Count > 0)
        {
            placeChildren();
            this.DispatchEvent(new Change());
        }

        if (SceneObject.TryGetComponent(out BackgroundAdjuster? background))
        {
            background.SetAnchor(NinePointAnchor.MiddleCenter);
            background.SetSize(_size);
        }
        base.PerformLayout();
    }

    /// <summary>Takes elements only.</summary>
    protected override bool AddChild([NotNullWhen(true)] SceneObject? child) =>
        child.StillExists() && child.GetComponent<IFHWElement>() is not null && base.AddChild(child);

    private void placeChildren()
    {
        var content = children.Aggregate(Vector3.Zero, (total, child) => PileRules.Stack(total, childSize(child), Vector3.Up));
        _size = content + new Vector3(2f * Gap, Gap * (children.Count + 1));

        var top = _size.Y / 2f - Gap;
        foreach (var child in children)
        {
            var height = childSize(child).Y;
            child.Transform.LocalRotation = Quaternion.Identity;
            child.Transform.LocalPosition = new(0f, top - height / 2f, ItemDepth);
            top -= height + Gap;
        }
    }

    /// <summary>Dispatched on the layout itself when it has placed at least one item.</summary>
    public sealed class Change : FHWEvent;
}
