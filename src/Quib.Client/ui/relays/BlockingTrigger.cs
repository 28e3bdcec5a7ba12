/*
 * Event_Block raises a flag and sets off the animator trigger, the wired event or both. The flag
 * falls when Event_Unblock gets the same trigger name or the behaviour is disabled.
 * TriggerAndBlock wraps this in a routine that checks the flag once a frame.
 */
namespace fhw.core.ui;

/// <summary>Starts an animation or an event, and counts as blocked until that names the trigger back.</summary>
public sealed class BlockingTrigger : Behaviour
{
    [Authored]
    public bool debugLogWhileBlocking;

    [Authored]
    public WiredEvent optionalEventOnBlock = new();

    [Authored(Optional = true)]
    public Animator? optionalAnimator;

    [Authored]
    public string triggerName = "";

    private int triggerHash;

    public bool Blocked { get; private set; }

    protected override void OnCreate() => triggerHash = Animator.Hash(triggerName);

    public void Event_Block()
    {
        if (!SceneObject.ActiveSelf)
            Log.Warning($"The trigger {triggerName} is blocking on an inactive object.", this);
        // Set before anything starts, so that a wired handler which unblocks at once is not
        // overwritten; TriggerAndBlock then ends without waiting a frame.
        Blocked = true;
        optionalAnimator?.SetTrigger(triggerHash);
        if (optionalEventOnBlock.WiredCount > 0)
            optionalEventOnBlock.Invoke();
        else if (optionalAnimator is null)
            Log.Warning($"The trigger {triggerName} has nothing to start.", this);
    }

    /// <summary>
    /// Another name leaves the flag as it was; the matching one clears it.
    /// </summary>
    public void Event_Unblock(string name) => Blocked &= name != triggerName;

    public IEnumerator TriggerAndBlock()
    {
        Event_Block();
        while (Blocked)
        {
            if (debugLogWhileBlocking)
                Log.Info($"{this} is blocking.", this);
            yield return null;
        }
    }

    protected override void OnDisabled() => Blocked = false;
}
