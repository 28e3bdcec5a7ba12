using Quib.Engine.Hosting;
using Quib.Engine.Maths;

namespace Quib.Engine.Input;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen, and how far it moved since the last frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Movement = default)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

/// <summary>The fingers on the screen in this frame. Every touch is seen to begin in one frame and to end in a later one.</summary>
public static class Touchscreen
{
    private static readonly List<Touch> touches = [];

    static Touchscreen() => StaticState.OnReset(Reset);

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Whether the first finger also moves the pointer and holds the left button.</summary>
    public static bool SimulatesMouse { get; set; } = true;

    /// <summary>False when the change has to wait, because it would hide this frame's beginning or end of the same finger.</summary>
    internal static bool TryApply(TouchChanged change)
    {
        var touch = new Touch(change.FingerId, change.Phase, change.Position);
        var index = touches.FindIndex(other => other.FingerId == change.FingerId);
        if (index >= 0)
        {
            var known = touches[index];
            if (known.IsOver || (known.Phase == TouchPhase.Began && touch.IsOver))
                return false;

            var phase = known.Phase == TouchPhase.Began ? known.Phase : touch.Phase;
            touches[index] = touch with { Phase = phase, Movement = known.Movement + touch.Position - known.Position };
        }
        else if (touch.Phase == TouchPhase.Began)
            touches.Add(touch);
        else
            return true;

        if (SimulatesMouse && touch.FingerId == 0)
        {
            Mouse.Position = touch.Position;
            Mouse.Buttons.Set(MouseButton.Left, !touch.IsOver);
        }
        return true;
    }

    internal static void BeginFrame()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Movement = default };
    }

    private static void Reset()
    {
        touches.Clear();
        SimulatesMouse = true;
    }
}
