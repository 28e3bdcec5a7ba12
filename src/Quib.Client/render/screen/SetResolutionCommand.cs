/*
 * Changes the resolution in steps: it gathers the scene's resize handlers, waits for their
 * parallel preparations, sets the new mode, and notifies them after one more yield.
 */
namespace fhw.core.video;

/// <summary>Changes the resolution once every resize handler is ready for it.</summary>
public sealed class SetResolutionCommand(int width, int height, bool fullScreen) : Command
{
    internal bool IsInEffect => Screen.Width == width && Screen.Height == height && Screen.FullScreen == fullScreen;

    protected override IEnumerator execute()
    {
        if (IsInEffect)
            yield break;

        var handlers = SceneObjectUtil.GetComponentInterfacesInScene<IScreenResizeHandler>();
        foreach (var wait in handlers.Select(handler => handler.PreScreenResize().AsCommand()).Parallel())
            yield return wait;

        Screen.SetResolution(width, height, fullScreen);
        yield return null;
        // Handlers were gathered before the waits and may have been destroyed since, so the
        // missing ones are skipped.
        foreach (var handler in handlers.Where(handler => handler.Exists()))
            handler.PostScreenResize();
    }
}
