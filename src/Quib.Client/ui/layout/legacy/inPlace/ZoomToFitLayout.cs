namespace fhw.core.layout;

/// <summary>Scales every child evenly until it just fits the box collider of the layout's object.</summary>
public class ZoomToFitLayout(SceneObject sceneObject) : BaseLayout(sceneObject)
{
    public override Vector3 Size => SceneObject.GetComponentOrThrow<BoxCollider>().Size;

    public override void PerformLayout()
    {
        foreach (var child in children)
        {
            child.Transform.ResetLocalPose();
            child.Transform.LocalScale = scaleToFit(childSize(child), Size).ToV3();
        }

        base.PerformLayout();
    }

    // A flat card in a flat box gives 0 / 0 in depth, which this comparison passes over and a minimum would not.
    private static float scaleToFit(Vector3 size, Vector3 room)
    {
        var scale = room.X / size.X;
        for (var axis = 1; axis < PileRules.Axes; axis++)
            if (room[axis] / size[axis] < scale)
                scale = room[axis] / size[axis];
        return float.IsFinite(scale) ? scale : 1f;
    }
}
