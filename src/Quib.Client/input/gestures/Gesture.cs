namespace fhw.core.input.multitouch;

/// <summary>Some fingers seen as one input, which is active while it has all of them. Its events are dispatched on it.</summary>
public sealed class Gesture(MutableGesture source) : IVersionedModel
{
    public bool Active => source.Active;

    public ulong Version => source.Version;

    /// <summary>In the order in which they joined.</summary>
    public IReadOnlyList<TouchPress> GetTouches() => source.GetTouches();

    public TouchPress GetPress(int index) =>
        index >= 0 && index < GetTouches().Count
            ? GetTouches()[index]
            : throw new ArgumentException($"There is no touch {index} in a gesture of {GetTouches().Count}.", nameof(index));

    /// <summary>Where each finger was a frame ago.</summary>
    public IReadOnlyDictionary<TouchPress, Vector2> GetPreviousPositionLookup() => source.GetPreviousPositionLookup();
}
