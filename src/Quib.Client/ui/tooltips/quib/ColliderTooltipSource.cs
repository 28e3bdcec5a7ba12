/// <summary>A 3D tooltip source that is shown beside the front face of its collider.</summary>
public abstract class ColliderTooltipSource : ITooltipSource
{
    public override ScreenRect ScreenRect(Camera camera) => ScreenRect(SceneObject, camera);

    /// <summary>The front face of the object's collider on screen, starting at its upper left corner.</summary>
    public static ScreenRect ScreenRect(SceneObject target, Camera camera)
    {
        var bounds = target.GetComponentOrThrow<Collider>().Bounds;
        var (min, max) = (bounds.Min, bounds.Max);
        var upperLeft = camera.WorldToScreenPoint(new Vector3(min.X, max.Y, min.Z));
        var lowerRight = camera.WorldToScreenPoint(new Vector3(max.X, min.Y, min.Z));
        return new(upperLeft.X, upperLeft.Y, MathF.Abs(lowerRight.X - upperLeft.X), MathF.Abs(lowerRight.Y - upperLeft.Y));
    }

    public static new QuibITooltip? TooltipInstance(QuibITooltip? template)
    {
        if (template is null)
            Log.Error("A tooltip source has no tooltip to show.");
        return ITooltipSource.TooltipInstance(template);
    }
}
