/*
 * Sends a new event built from the authored texts on each click; S1 only fills the event's
 * Category.
 */
namespace jux.diagnostics;

/// <summary>Reports each click on its button.</summary>
public sealed class KontLogCustomEventOnClick : Behaviour
{
    [Authored]
    public string EventName = "";

    [Authored]
    public string S1 = "";

    [Authored]
    public string S2 = "";

    [Authored]
    public string S3 = "";

    public void OnClick() => new KontagentEvent(EventName, S1, S2, S3).Send();
}
