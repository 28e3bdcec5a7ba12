using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// A value from 0 to 1, shown by filling a child sprite rightwards or
/// upwards. With a collider it can be dragged; without, it is a progress bar.
/// </summary>
public class WidgetSlider : Behaviour
{
    private const float SmoothKeyStep = 0.05f;

    /// <summary>Sized for the value 1.</summary>
    [Authored]
    public SpriteWidget Foreground = null!;

    [Authored(Optional = true)]
    public Transform? Thumb;

    [Authored]
    public Orientation Orientation;

    /// <summary>How many values there are; 0 for any.</summary>
    [Authored]
    public int Steps;

    [Authored]
    public WiredEvent<float> ValueChanged = new();

    [Authored]
    private float value;

    public WidgetSlider() => LateFrameOrder = WidgetOrder.Display;

    /// <summary>A change, by code too, raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var wanted = Steps > 1 ? MathF.Round(Scalar.Clamp01(value) * (Steps - 1)) / (Steps - 1) : Scalar.Clamp01(value);
            if (wanted == this.value || float.IsNaN(wanted))
                return;
            this.value = wanted;
            ValueChanged.Invoke(wanted);
        }
    }

    private int Axis => (int)Orientation;

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        Foreground.FillDirection = Orientation == Orientation.Horizontal ? FillDirection.Rightwards : FillDirection.Upwards;
        Foreground.FillAmount = value;

        var track = Foreground.Area;
        var tip = track.Center;
        tip[Axis] = Scalar.Lerp(track.Min[Axis], track.Max[Axis], value);
        Thumb?.MoveInPlane(tip);
    }

    private void OnLeftPress(bool isDown)
    {
        if (isDown)
            OnDrag();
    }

    private void OnDrag()
    {
        if (Enabled && WidgetInput.CurrentTouch is { IsPrimary: true } pointer)
            Value = Scalar.InverseLerp(Foreground.Area.Min[Axis], Foreground.Area.Max[Axis], pointer.PositionIn(Transform)[Axis]);
    }

    private void OnKey(Key key)
    {
        var (less, more) = Orientation == Orientation.Horizontal ? (Key.Left, Key.Right) : (Key.Down, Key.Up);
        if (Enabled && (key == less || key == more))
            Value += (key == more ? 1f : -1f) * (Steps > 1 ? 1f / (Steps - 1) : SmoothKeyStep);
    }
}
