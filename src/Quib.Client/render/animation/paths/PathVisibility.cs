namespace fhw.core.paths;

/// <summary>A flag that a path's clip animates.</summary>
public class PathVisibility : Behaviour
{
    [Authored]
    public bool Visible = true;

    private Path path => field ??= this.GetComponentOrThrow<Path>();

    public bool GetVisibleAtTime(float time)
    {
        path.SetTime(time);
        return Visible;
    }
}
