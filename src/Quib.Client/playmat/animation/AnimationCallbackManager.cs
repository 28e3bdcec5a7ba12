namespace jux.playmat;

/// <summary>
/// Runs the callbacks handed to it, in the order they came, once the playmat animator has finished its current animation.
/// </summary>
public sealed class AnimationCallbackManager : Behaviour
{
    private readonly Queue<AnimationCallback> callbacks = new();
    private PlaymatAnimator? animator;

    public int Waiting => callbacks.Count;

    public void AddCallback(AnimationCallback callback) => callbacks.Enqueue(callback);

    protected override void OnStart()
    {
        animator = SceneObject.GetOrAddComponent<PlaymatAnimator>();
        animator.Transform.AddListener<PlaymatAnimator.Complete>(onAnimationComplete);
    }

    protected override void OnDestroyed() => animator.OrNull()?.Transform.RemoveListener<PlaymatAnimator.Complete>(onAnimationComplete);

    // One callback that fails is reported and the rest still run.
    private void onAnimationComplete(PlaymatAnimator.Complete _)
    {
        while (callbacks.TryDequeue(out var callback))
        {
            try
            {
                callback.DoIt();
            }
            catch (Exception error)
            {
                Log.Error($"An animation callback failed: {error.Message}\n{error.StackTrace}", this);
            }
        }
    }
}
