namespace Quib.LocalServer.Cards;

/// <summary>
/// An item that players may own but not use before a time. When it unlocks, the client tells each owner once, with the texts of
/// these keys, or with its own when there are none.
/// </summary>
public sealed record TimeLock(Guid Archetype, DateTimeOffset Unlocks, string? TitleKey = null, string? BodyKey = null)
{
    /// <summary>The lock as the time-locks message lists it.</summary>
    public object Describe() =>
        new
        {
            unlockTime = Unlocks.ToUnixTimeMilliseconds(),
            title = TitleKey is null ? null : Json.Text(TitleKey),
            body = BodyKey is null ? null : Json.Text(BodyKey),
        };
}
