/*
 * Passes on the waits of the animator's AnimationSignal, so the command lasts until that sequence
 * ends; an animator that is null or destroyed gives a warning and ends it at once.
 */
namespace jux.render.renderers;

/// <summary>Waits until an animator's animation raises its end signal.</summary>
public sealed class RunRenderAnimator(RenderAnimator? instance) : Command
{
    protected override IEnumerator execute()
    {
        if (!instance.StillExists())
        {
            Log.Warning("There is no render animator to wait for.");
            yield break;
        }

        foreach (var wait in instance.GetComponentForced<AnimationSignal>().GetWaitForSignal(RenderAnimator.EndSignal))
            yield return wait;
    }
}

/// <summary>Turns animations into commands.</summary>
public static class AnimationDecorators
{
    /// <summary>
    /// Accepts null, since the check is made only on execution.
    /// </summary>
    public static RunRenderAnimator Run(this RenderAnimator? animator) => new(animator);
}
