namespace jux.cards.items;

/// <summary>
/// The picture of one kind of item inside a universal item renderer. A renderer makes one per record through the factory of its size,
/// gives it its data and dismisses it when the next record comes. The handler may run twice for the first value, with the same result.
/// </summary>
public abstract class UnivSubRender<T> : FuiControl
{
    [NotCopied]
    public readonly Prop<T?> RenderData = new();

    private ArchetypesUtil? archUtil;

    protected ArchetypesUtil Archetypes => archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();

    protected override void OnCreate() => bind(RenderData, handleDataChanged);

    protected abstract void handleDataChanged(T? data);

    /// <summary>Shared by the factories of every member: the path names the class and the size.</summary>
    protected static TSub create<TSub>(string path, Transform? parent, Vector3? localPosition)
        where TSub : Component => TypedTemplateFactory<TSub>.Create(path, parent, localPosition);

    protected ArchetypeComponent? archetypeOf(UnivSubRenderData? data) => data is null ? null : Archetypes.GetArchetype(data.archetypeId);

    protected static string imageNameOf(ArchetypeComponent? arch) => arch?.TryGetOne<ImageLookup>()?.ImageName ?? "";

    protected static string assetNameOf(ArchetypeComponent? arch) => arch?.Attributes.Peek(GameAttributes.ProductAsset) ?? "";

    /// <summary>
    /// Only a web address is fetched from the web. A shop product whose picture is named as the content names it is found in its
    /// bundle as anywhere else, instead of failing as an address.
    /// </summary>
    protected static bool isWebAddress(string name) =>
        Uri.TryCreate(name, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    protected static void loadFromBundle(FuiTexture image, string bundle, string? name) =>
        image.LoadTextureFromAssetBundle(AssetBundleNames.FormatAssetRequest(bundle, name), showIfInvalid: true);
}

/// <summary>A sub-renderer made in each of the three sizes of item renderer, from the template of that size.</summary>
public interface ISizedUnivSubRender<TSelf>
    where TSelf : ISizedUnivSubRender<TSelf>
{
    static abstract TSelf CreateSmall(Transform? parent, Vector3? localPosition = null);

    static abstract TSelf CreateMedium(Transform? parent, Vector3? localPosition = null);

    static abstract TSelf CreateLarge(Transform? parent, Vector3? localPosition = null);
}

/// <summary>The template paths of each sub-renderer, by class and size.</summary>
public static class UnivSubRenderPaths
{
    public static string Of(string kind, UnivRenderSize size) => $"cards/items/sub/{kind}/{size}";
}
