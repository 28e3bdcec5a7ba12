using System.Collections;

namespace Quib.Engine.Routines;

/// <summary>Yielded to wait for game seconds, which follow the time scale. It can be kept and yielded again.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yielded to wait for seconds that ignore the time scale.</summary>
public sealed record WaitForRealSeconds(float Seconds);

/// <summary>Yielded to resume after the frame was drawn.</summary>
public sealed record WaitForEndOfFrame;

/// <summary>Yielded to resume in the next frame that crosses a fixed step of game time.</summary>
public sealed record WaitForFixedStep;

/// <summary>Yielded to wait, a frame at least, for as long as it says so. It can also be stepped by hand.</summary>
public abstract class WaitInstruction : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset() => throw new NotSupportedException();
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Waits while a condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    public override bool KeepWaiting => condition();
}
