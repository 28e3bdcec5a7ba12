using System.Collections;
using Quib.Engine.Logging;
using Quib.Engine.Routines;

namespace Quib.Engine.Scenes;

/// <summary>
/// A component that hears of its life and of frames, and runs routines. An exception in a callback is logged and goes no further.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private bool created;
    private bool ended;
    private bool started;
    private bool startQueued;
    private int lateFrameOrder;

    /// <summary>The behaviour's own switch. It stops frame callbacks but neither routines nor messages.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            UpdateLiveness();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Whether its <c>OnStart</c> has run.</summary>
    public bool HasStarted => started;

    /// <summary>Lower orders get <see cref="OnLateFrame"/> first; equal ones in the order in which they began to run.</summary>
    [Authored]
    public int LateFrameOrder
    {
        get => lateFrameOrder;
        set
        {
            lateFrameOrder = value;
            if (IsActiveAndEnabled)
                BehaviourSchedule.LateFrames.MarkUnsorted();
        }
    }

    internal int FrameSlot = CallbackList.NoSlot;
    internal int LateFrameSlot = CallbackList.NoSlot;
    internal List<Routine>? Routines;

    /// <summary>Runs the routine's first step now. A routine that is already running is joined instead.</summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineRunner.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator? routine) => RoutineRunner.Find(routine)?.Stop();

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls back after game seconds, even if disabled or inactive by then, unless destroyed.</summary>
    public void CallAfter(float seconds, Action call) => DelayedCalls.Add(this, call.Method.Name, call, seconds);

    /// <summary>Calls this behaviour's method of that name after game seconds.</summary>
    public void CallAfter(float seconds, string method) => DelayedCalls.Add(this, method, () => Messages.Deliver(this, method), seconds);

    /// <summary>Cancels the delayed calls of one method, or all of them.</summary>
    public void CancelCalls(string? method = null) => DelayedCalls.Cancel(this, method);

    /// <summary>Called once, when the object is first active, even if this behaviour is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    /// <summary>Called once, later than <see cref="OnEnabled"/> and before the first frame callback.</summary>
    protected virtual void OnStart() { }

    /// <summary>The form of <see cref="OnStart"/> that is a routine.</summary>
    protected virtual IEnumerator? OnStartRoutine() => null;

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Called only on a behaviour that had <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Called when this active object, or one of its ancestors, has got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when this active object's direct children were added to, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    /// <summary>Called when the program is about to quit, which <c>AppLifetime.DenyQuit</c> can still prevent.</summary>
    protected virtual void OnQuit() { }

    /// <summary>For the engine's registries, which must not depend on a subclass calling its base.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    /// <summary>
    /// Makes whichever callbacks the flags now call for. Callbacks may change the flags again, so each test is made afresh.
    /// </summary>
    internal void UpdateLiveness()
    {
        if (!created && !ended && SceneObject is { ActiveInHierarchy: true })
        {
            created = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        var shouldRun = created && enabled && !ended && SceneObject.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        OnLiveChanged(shouldRun);
        if (!shouldRun)
        {
            BehaviourSchedule.Leave(this);
            Log.Guard(this, static self => self.OnDisabled());
            return;
        }

        if (started)
            BehaviourSchedule.Join(this);
        else if (!startQueued)
        {
            startQueued = true;
            BehaviourSchedule.QueueStart(this);
        }
        Log.Guard(this, static self => self.OnEnabled());
    }

    internal void RaiseStart()
    {
        startQueued = false;
        if (!IsActiveAndEnabled)
            return;

        started = true;
        BehaviourSchedule.Join(this);
        OnStart();
        if (SceneObject.ActiveInHierarchy && OnStartRoutine() is { } routine)
            StartRoutine(routine);
    }

    internal void RaiseFrame() => OnFrame();

    internal void RaiseLateFrame() => OnLateFrame();

    internal void RaiseParentChanged() => OnParentChanged();

    internal void RaiseChildrenChanged() => OnChildrenChanged();

    internal void RaiseFocusChanged(bool focused) => OnFocusChanged(focused);

    internal void RaisePauseChanged(bool paused) => OnPauseChanged(paused);

    internal void RaiseQuit() => OnQuit();

    /// <summary>Disables and says farewell, while the rest of a dying tree can still be looked up.</summary>
    internal void End()
    {
        if (ended)
            return;

        ended = true;
        UpdateLiveness();
        if (created)
            Log.Guard(this, static self => self.OnDestroyed());
        StopAllRoutines();
    }

    private protected override void Dismantle()
    {
        End();
        base.Dismantle();
    }
}
