using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>A handle that covers a share of its track; the value runs from 0 at the left or bottom to 1.</summary>
public class CanvasScrollBar : RangeControl
{
    private const float KeyStep = 0.1f;
    private const float SmallestHandle = 0.1f;

    private float value;
    private float grip;

    [Authored]
    public float Value
    {
        get => value;
        set
        {
            if (Scalar.Clamp01(value) != this.value)
                Changed.Invoke(this.value = Scalar.Clamp01(value));
        }
    }

    [Authored]
    public float HandleSize
    {
        get;
        set => field = Scalar.Clamp(value, SmallestHandle, 1f);
    } = SmallestHandle;

    private float HandleStart => value * (1f - HandleSize);

    // A press beside the handle takes it by the middle.
    protected override void Grab(float fraction) =>
        grip = fraction >= HandleStart && fraction <= HandleStart + HandleSize ? fraction - HandleStart : HandleSize / 2f;

    protected override void DragTo(float fraction)
    {
        if (HandleSize < 1f)
            Value = (fraction - grip) / (1f - HandleSize);
    }

    protected override void Step(int direction) => Value += direction * KeyStep;

    protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + HandleSize);
}
