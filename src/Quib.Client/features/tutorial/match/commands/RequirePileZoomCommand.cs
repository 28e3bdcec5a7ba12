namespace jux.tutorial;

/// <summary>
/// Holds the script until the player has opened and closed the zoom of the named card, typically a pile; any other zoom starts the
/// wait again. The end of the game lets it go.
/// </summary>
public sealed class RequirePileZoomCommand(RequirePileZoom action) : Command
{
    protected override IEnumerator execute()
    {
        var wait = new WaitForEntityZoomCommand(action.EntityID);
        yield return wait.ThenEither(
            done => !done.ZoomedRightEntity && !done.GameCompleted,
            _ => new RequirePileZoomCommand(action),
            _ => new Noop()
        );
    }
}
