/*
 * Climbs from a pointer hit to a provider and picks one component from its composition, or gives
 * null if a step finds nothing.
 */
using fhw.core.input;

namespace fhw.core.subscriptions;

/// <summary>Finds the data of the view that a pointer hit.</summary>
public static class SubscriberExtentions
{
    public static readonly Predicate<SubscriptionProvider> NoQualifiers = _ => true;

    /// <summary>
    /// Looks only at the first transform of the hit; an empty list or a destroyed target gives
    /// null.
    /// </summary>
    public static SubscriptionProvider? GetProviderFromHit(this InputHit? hit) =>
        hit?.Transforms is [{ Exists: true } target, ..] ? target.GetComponentInParent<SubscriptionProvider>() : null;

    public static T? GetDataFromHit<T>(this InputHit? hit)
        where T : class => hit.GetDataFromHit<T>(NoQualifiers);

    public static T? GetDataFromHit<T>(this InputHit? hit, Predicate<SubscriptionProvider> hitQualification)
        where T : class =>
        hit.GetProviderFromHit() is { Data: { } data } provider && hitQualification(provider) ? data.TryGetOne<T>() : null;
}
