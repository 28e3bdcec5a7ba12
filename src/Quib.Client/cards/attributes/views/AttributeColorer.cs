namespace jux.cards.attributes;

/// <summary>Tells how a number differs from the printed one, so that a view can colour it.</summary>
public static class AttributeColorer
{
    /// <summary>How the value relates to its base, or failing a difference there, how the base relates to the printed value.</summary>
    public enum State
    {
        Normal = 0,
        BaseGreaterThanOriginal = 1,
        BaseLessThanOriginal = 2,
        ValueLessThanBase = 3,
        ValueGreaterThanBase = 4,
    }

    public static State GetState(Attribute<int?>? attribute) =>
        ((attribute?.Value ?? 0).CompareTo(attribute?.OriginalValue ?? 0), attribute?.ModValue ?? 0) switch
        {
            (< 0, _) => State.ValueLessThanBase,
            (> 0, _) => State.ValueGreaterThanBase,
            (_, < 0) => State.BaseLessThanOriginal,
            (_, > 0) => State.BaseGreaterThanOriginal,
            _ => State.Normal,
        };
}
