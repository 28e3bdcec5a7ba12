namespace jux.playmat;

/// <summary>
/// Sets one object's height once each frame's placement has run, where the placement alone would leave it elsewhere. The height is
/// written only when it differs, so that a frame in which nothing moved draws nothing again.
/// </summary>
public abstract class HeightAfterPlacement : Behaviour
{
    protected HeightAfterPlacement() => LateFrameOrder = WidgetOrder.Placement;

    /// <summary>The object to move and its height, or null while there is nothing to place.</summary>
    protected abstract (Transform Moved, float Y)? Wanted();

    protected sealed override void OnLateFrame()
    {
        if (Wanted() is not var (moved, y))
            return;
        if (moved.LocalPosition.Y != y)
            moved.LocalPosition = moved.LocalPosition with { Y = y };
    }
}
