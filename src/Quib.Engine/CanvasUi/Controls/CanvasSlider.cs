/*
 * Maps fractions of the track to numbers between Minimum and Maximum, and draws the stored number
 * back as the position of the handle and the end of the optional fill.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Picks a number between two limits.</summary>
public class CanvasSlider : RangeControl
{
    private const float KeySteps = 10f;

    [Authored(Optional = true)]
    public RectTransform? Fill;

    [Authored]
    public float Minimum;

    [Authored]
    public float Maximum = 1f;

    [Authored]
    public bool WholeNumbers;

    private float value;

    [Authored]
    public float Value
    {
        // Clamped again on reading, because the limits are plain fields that may change after the
        // value was stored.
        get => Scalar.Clamp(value, Minimum, Maximum);
        set
        {
            // Rounding comes before clamping: with WholeNumbers and a Maximum of 2.5, 2.7 rounds
            // to 3 and ends at 2.5.
            var allowed = Scalar.Clamp(WholeNumbers ? MathF.Round(value) : value, Minimum, Maximum);
            if (allowed != Value)
                Changed.Invoke(this.value = allowed);
        }
    }

    public float Fraction => Scalar.InverseLerp(Minimum, Maximum, value);

    protected override void DragTo(float fraction) => Value = Scalar.Lerp(Minimum, Maximum, fraction);

    protected override void Step(int direction) => Value += direction * (WholeNumbers ? 1f : (Maximum - Minimum) / KeySteps);

    protected override void ShowValue()
    {
        Span(Handle, Fraction, Fraction);
        if (Fill is not null)
            Span(Fill, 0f, Fraction);
    }
}
