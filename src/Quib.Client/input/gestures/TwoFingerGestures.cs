namespace fhw.core.input.multitouch;

/// <summary>Measures how two fingers have moved since the last frame.</summary>
public abstract class TwoFingerMeasure : Behaviour
{
    [NotCopied]
    public Gesture? TwoFingerGesture { get; set; }

    public IReadOnlyDictionary<TouchPress, Vector2>? PreviousPosition => TwoFingerGesture?.GetPreviousPositionLookup();

    /// <summary>0 unless two fingers are down.</summary>
    public float Delta =>
        TwoFingerGesture?.GetTouches() is [var first, var second] && PreviousPosition is { } previous
            ? measure(previous[first], previous[second]) - measure(first.Current.Position, second.Current.Position)
            : 0f;

    protected abstract float measure(Vector2 first, Vector2 second);

    protected void bind() => TwoFingerGesture = MultitouchInputManager.Find().GetGesture(2);
}

/// <summary>
/// The change of the squared distance between two fingers, as a share of the squared screen diagonal. Positive as they close.
/// </summary>
public sealed class PinchGesture : TwoFingerMeasure
{
    protected override IEnumerator OnStartRoutine()
    {
        while (Finder.TryFind<MultitouchInputManager>() is not { Initialized: true })
            yield return null;
        bind();
    }

    protected override float measure(Vector2 first, Vector2 second) =>
        Vector2.Dot(first - second, first - second) / (Screen.Width * Screen.Width + Screen.Height * Screen.Height);
}

/// <summary>The turn of two fingers, in degrees clockwise and not wrapped. The manager must have started before this is created.</summary>
public sealed class RotateGesture : TwoFingerMeasure
{
    protected override void OnCreate() => bind();

    protected override float measure(Vector2 first, Vector2 second) => GestureUtil.GetAngle(first, second);
}
