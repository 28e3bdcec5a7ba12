/*
 * Keeps flags for one device in three arrays indexed by the button's enum value. Set records a
 * change and BeginFrame forgets the changes but keeps what is held, so it has to run before a
 * frame's events are applied.
 */
using System.Runtime.CompilerServices;

namespace Quib.Engine.Input;

/// <summary>Which buttons of one device are held, and which changed in this frame. A quick tap goes down and up in one frame.</summary>
internal sealed class ButtonStates<T>
    where T : struct, Enum
{
    private static readonly int Count = Enum.GetValues<T>().Length;

    private readonly bool[] held = new bool[Count];
    private readonly bool[] wentDown = new bool[Count];
    private readonly bool[] wentUp = new bool[Count];

    public bool AnyHeld => held.AsSpan().Contains(true);
    public bool AnyWentDown => wentDown.AsSpan().Contains(true);

    public bool IsHeld(T button) => Read(held, button);

    public bool WentDown(T button) => Read(wentDown, button);

    public bool WentUp(T button) => Read(wentUp, button);

    public void Set(T button, bool down)
    {
        var index = Unsafe.BitCast<T, int>(button);
        // As uint, -1 becomes 4294967295, so one test drops values on both sides of the range. A
        // second down without an up between changes nothing.
        if ((uint)index >= Count || held[index] == down)
            return;

        held[index] = down;
        (down ? wentDown : wentUp)[index] = true;
    }

    public void BeginFrame()
    {
        Array.Clear(wentDown);
        Array.Clear(wentUp);
    }

    public void Reset()
    {
        Array.Clear(held);
        BeginFrame();
    }

    private static bool Read(bool[] flags, T button) => Unsafe.BitCast<T, int>(button) is var index && (uint)index < Count && flags[index];
}
