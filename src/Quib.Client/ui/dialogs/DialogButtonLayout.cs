using System.Diagnostics.CodeAnalysis;

namespace jux.ui;

/// <summary>Centres buttons side by side in the box collider of its object, and shrinks them together when they do not fit.</summary>
public class DialogButtonLayout(SceneObject sceneObject, float gap) : BaseLayout(sceneObject)
{
    public float Gap => gap;

    public override Vector3 Size => MaxSize;

    /// <summary>A new size is announced, but moves no button until the next pass.</summary>
    public override Vector3 MaxSize
    {
        get => box.Size;
        set
        {
            if (value == box.Size)
                return;

            box.Size = value;
            base.PerformLayout();
        }
    }

    private BoxCollider box => SceneObject.GetComponentOrThrow<BoxCollider>();

    public override void PerformLayout()
    {
        var content = children.Aggregate(Vector3.Zero, (total, button) => PileRules.Stack(total, childSize(button), Vector3.Right));
        var gaps = gap * (children.Count - 1);
        var room = MaxSize.PlusX(-gaps);
        var scale = 1f;
        for (var axis = 0; axis < PileRules.Axes; axis++)
            if (content[axis] > room[axis])
                scale = MathF.Min(scale, room[axis] / content[axis]);

        var cursor = -(gaps + content.X * scale) / 2f;
        foreach (var button in children)
        {
            var width = childSize(button).X * scale;
            new LocalTransform(Vector3.Right * (cursor + width / 2f), scale.ToV3(), Quaternion.Identity).ApplyToTransform(button.Transform);
            cursor += width + gap;
        }

        base.PerformLayout();
    }

    protected override bool AddChild([NotNullWhen(true)] SceneObject? child) =>
        child?.GetComponent<IFHWButton>() is not null && base.AddChild(child);
}
