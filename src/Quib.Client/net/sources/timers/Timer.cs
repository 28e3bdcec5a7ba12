/*
 * Forwards each read to the wrapped MutableTimer and stores nothing itself, so holders see changes
 * at once but get no method that makes them. Reading Version can therefore mark the wrapped timer
 * dirty.
 */
namespace fhw.core.timers;

/// <summary>A server timer as views see it.</summary>
public sealed class Timer(MutableTimer timer) : IVersionedModel
{
    public TimerID ID => timer.ID;
    public bool Paused => timer.Paused;
    public bool Running => timer.Running;
    public long ChangeRate => timer.ChangeRate;
    public ulong Version => timer.Version;
    public TimeSpan Current => timer.Current;

    public long GetEvent(string name) => timer.GetEvent(name);

    public bool TryGetEvent(string name, out long time) => timer.TryGetEvent(name, out time);

    public override string ToString() => timer.ToString();
}
