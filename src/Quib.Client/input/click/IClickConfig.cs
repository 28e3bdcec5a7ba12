namespace fhw.core.input.click;

/// <summary>How far (slops, in pixels) and how long (time-outs, in seconds) a click or a long press may be.</summary>
public interface IClickConfig
{
    float ClickSlop { get; }
    float ClickTimeout { get; }
    float ClickConsecutiveSlop { get; }
    float ClickConsecutiveTimeout { get; }
    float LongPressTimeout { get; }
    float LongPressSlop { get; }
}
