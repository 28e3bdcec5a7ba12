namespace Quib.Journeys.Harness;

/// <summary>A journey on real events, which is skipped, with the reason, where the X server or xdotool is missing.</summary>
public sealed class RealEventsFactAttribute : FactAttribute
{
    public RealEventsFactAttribute() => Skip = XServer.Missing;
}

/// <summary>
/// Journeys on real events, one for each row, which are skipped, with the reason, where the X server or xdotool is missing.
/// </summary>
public sealed class RealEventsTheoryAttribute : TheoryAttribute
{
    public RealEventsTheoryAttribute() => Skip = XServer.Missing;
}
