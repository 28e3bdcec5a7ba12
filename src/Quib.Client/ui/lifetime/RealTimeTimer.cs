/*
 * Samples the real clock at the start and in each frame before it calls start or update, which
 * subclasses override in place of the sealed OnStart and OnFrame.
 */
namespace jux.ui;

/// <summary>The base of clocks that run on real time, whatever the game's speed.</summary>
public abstract class RealTimeTimer : Behaviour
{
    protected float lastRealTime { get; set; }

    protected float realTimeDelta { get; set; }

    protected float currentRealTime { get; set; }

    protected sealed override void OnStart()
    {
        lastRealTime = currentRealTime = Clock.RealTime;
        start();
    }

    protected sealed override void OnFrame()
    {
        currentRealTime = Clock.RealTime;
        (realTimeDelta, lastRealTime) = (currentRealTime - lastRealTime, currentRealTime);
        // By now lastRealTime equals currentRealTime, so only realTimeDelta tells how long the
        // frame took.
        update();
    }

    protected virtual void start() { }

    protected virtual void update() { }
}
