/*
 * Supplies a display name from a localizable attribute and keeps the words until the version
 * moves. Reading the name goes through CacheName, which compares the combined version of component
 * and attribute with the cached one.
 */
namespace fhw.core.data;

/// <summary>A name that is a localizable attribute. The words are cached, so a new language alone does not change them.</summary>
public class NameData(Attribute<LocalizableText> nameAttr) : NameLookup
{
    private readonly Attribute<LocalizableText> nameAttr = nameAttr ?? throw new ArgumentNullException(nameof(nameAttr));
    private string? cachedDisplayName;
    private ulong cachedNameVersion;

    public LocalizableText? Value => nameAttr.Value;

    public string UnlocalizedName => Value?.ID ?? "";

    public override ulong Version => base.Version + nameAttr.Version;

    public static NameData? Get(DataComposition composition) => composition.TryGetOne<NameData>();

    public void CacheName()
    {
        // Base versions start at 1, so the initial 0 counts as nothing cached; ClearCache returns
        // to that 0 and makes the next read fetch the text again.
        if (Version != cachedNameVersion)
            (cachedNameVersion, cachedDisplayName) = (Version, Value?.DisplayText);
    }

    public void ClearCache() => (cachedNameVersion, cachedDisplayName) = (0, null);

    public override NameData Clone() => new(nameAttr) { cachedDisplayName = cachedDisplayName, cachedNameVersion = cachedNameVersion };

    public override string ToString() => $"Name({Name})";

    protected override string? name()
    {
        CacheName();
        return cachedDisplayName;
    }
}
