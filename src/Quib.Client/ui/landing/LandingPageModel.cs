/*
 * Holds the sorted pages and the first maintenance page, which take replaces together. Version
 * starts at 0 and rises by one with each UpdateWith, after the new content is in place.
 */
namespace jux.ui;

/// <summary>The pages that the server sent last, in the order in which they turn.</summary>
public sealed class LandingPageModel : NamedModel, IVersionedModel
{
    public const string Name = ModelNames.LandingPage;

    public LandingPageModel(DynamicLandingPages message)
        : base(Name) => take(message);

    public static LandingPageModel? Current => Finder.FindOrThrow<FHWDataManager>().Get<LandingPageModel>(Name);

    public ulong Version { get; private set; }
    public IReadOnlyList<DynamicPageItem> Pages { get; private set; } = [];
    public DynamicPageItem? Maintenance { get; private set; }

    public void UpdateWith(DynamicLandingPages message)
    {
        take(message);
        Version++;
    }

    private void take(DynamicLandingPages message)
    {
        // Pages with equal SortOrder keep the order of the message; a message without pages gives
        // an empty list.
        Pages = [.. (message.Pages ?? []).OrderBy(page => page.SortOrder)];
        Maintenance = message.Maintenance?.FirstOrDefault();
    }
}
