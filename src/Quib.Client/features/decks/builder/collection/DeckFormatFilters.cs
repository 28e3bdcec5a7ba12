/*
 * Writes the formats of a deck into each card filter model it is handed. For every format it
 * touches, it sets the model's own flag and both the filter state and the AppliedState of the
 * matching FormatFilter, so the three agree. Check only adds marks, while CheckStandardOnly
 * overwrites all four formats; neither redraws any cards, so a caller that wants the change shown
 * must refresh afterwards.
 */
namespace jux.decks;

/// <summary>
/// The formats of the deck being built, checked in the card filters of the builder's tabs; a filter model keeps its deck's format
/// checked when the player clears the rest.
/// </summary>
public static class DeckFormatFilters
{
    public static void Check(IEnumerable<CollectionFilterModel> models, bool isModified, bool isExpanded, bool isLegacy)
    {
        foreach (var model in models)
        {
            if (isModified)
                check(model.modifiedFilter, () => model.formatModified = true);
            if (isExpanded)
                check(model.expandedFilter, () => model.formatExpanded = true);
            if (isLegacy)
                check(model.legacyFilter, () => model.formatLegacy = true);
            // Unlimited is the fallback: (false, false, false) checks it alone, while (true, true,
            // false) checks Modified and Expanded and leaves it as it was.
            if (!isModified && !isExpanded && !isLegacy)
                check(model.unlimitedFilter, () => model.formatUnlimited = true);
        }
    }

    public static void CheckStandardOnly(IEnumerable<CollectionFilterModel> models)
    {
        foreach (var model in models)
        {
            (model.formatModified, model.formatExpanded, model.formatLegacy, model.formatUnlimited) = (true, false, false, false);
            foreach (
                var (filter, on) in new[]
                {
                    (model.modifiedFilter, true),
                    (model.expandedFilter, false),
                    (model.legacyFilter, false),
                    (model.unlimitedFilter, false),
                }
            )
            {
                filter.SetFilterState(on);
                filter.AppliedState = on;
            }
        }
    }

    private static void check(FormatFilter filter, Action flag)
    {
        flag();
        filter.SetFilterState(true);
        filter.AppliedState = true;
    }
}
