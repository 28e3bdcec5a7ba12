/*
 * Counts down by the time of each engine step and invokes OnTick when the countdown reaches zero.
 * The frame callbacks feed the countdown directly, or through runFixedSteps, which cuts frame time
 * into fixed steps.
 */
namespace fhw.core.util.CircuitBehaviours;

/// <summary>Raises a numbered tick at a fixed period. After a long step it catches up by one tick in each following step.</summary>
public class Ticker : Behaviour
{
    [Authored]
    public float DeltaTickSecs = 0.5f;

    [Authored]
    public float startOffsetSecs;

    [Authored]
    public UpdateType updateType = UpdateType.Frame;

    [Authored]
    public Timespace timeSpace = Timespace.Game;

    [Authored]
    public IntEvent OnTick = new();

    private int numTicks;
    /// <summary>
    /// NaN stays NaN when time is subtracted and is never &lt;= 0, so no tick can come before
    /// OnStart sets the countdown.
    /// </summary>
    private float currentCountdownSecs = float.NaN;
    private float secsSinceFixedStep;

    /// <summary>Which of the engine's steps drives the ticker.</summary>
    public enum UpdateType
    {
        Frame = 0,
        LateFrame = 1,
        PhysicsStep = 2,
    }

    protected override void OnStart() => currentCountdownSecs = startOffsetSecs + DeltaTickSecs;

    protected override void OnFrame()
    {
        if (updateType == UpdateType.Frame)
            advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        else if (updateType == UpdateType.PhysicsStep)
            runFixedSteps();
    }

    protected override void OnLateFrame()
    {
        if (updateType == UpdateType.LateFrame)
            advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
    }

    private void runFixedSteps()
    {
        // A time scale of 0 must not reach the division below. At scale 0.5, a fixed step of 0.02
        // game seconds counts as 0.04 unscaled.
        var timeScale = Clock.TimeScale;
        for (
            secsSinceFixedStep += Clock.DeltaTime;
            timeScale > 0f && secsSinceFixedStep >= Clock.FixedStep;
            secsSinceFixedStep -= Clock.FixedStep
        )
            advance(Clock.FixedStep, Clock.FixedStep / timeScale);
    }

    private void advance(float gameSecs, float unscaledSecs)
    {
        currentCountdownSecs -= timeSpace switch
        {
            Timespace.Game => gameSecs,
            Timespace.Unscaled => unscaledSecs,
            _ => throw new ArgumentOutOfRangeException(nameof(timeSpace), timeSpace, "There is no such clock."),
        };

        if (currentCountdownSecs <= 0f)
        {
            // Adding the period, not resetting to it, keeps the overshoot. With a period of 0.5, a
            // countdown of -0.7 becomes -0.2, so the next step ticks again.
            currentCountdownSecs += DeltaTickSecs;
            OnTick.Invoke(numTicks++);
        }
    }
}
