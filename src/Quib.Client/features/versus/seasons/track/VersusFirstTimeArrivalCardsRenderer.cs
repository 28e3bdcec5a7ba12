namespace jux.versus;

/// <summary>
/// The three things that the first-arrival dialog holds up as what the season track pays, left to right: the rare at the top of the
/// track, the booster that it pays, and a rare that it pays early. A card is drawn as a card, anything else (a pack) as its picture;
/// one that the client does not know leaves its place empty.
/// </summary>
public sealed class VersusFirstTimeArrivalCardsRenderer : Behaviour
{
    [Authored]
    public SubscriptionProvider LeftCardProvider = null!;

    [Authored]
    public SubscriptionProvider MiddleCardProvider = null!;

    [Authored]
    public SubscriptionProvider RightCardProvider = null!;

    [Authored]
    public TriggeredInstantiator LeftCardCreator = null!;

    [Authored]
    public TriggeredInstantiator MiddleCardCreator = null!;

    [Authored]
    public TriggeredInstantiator RightCardCreator = null!;

    [Authored]
    public AssetBundleTexture LeftBundleTexture = null!;

    [Authored]
    public AssetBundleTexture MiddleBundleTexture = null!;

    [Authored]
    public AssetBundleTexture RightBundleTexture = null!;

    protected override void OnStart()
    {
        var archetypes = Finder.TryFind<ArchetypesUtil>();
        (SubscriptionProvider, TriggeredInstantiator, AssetBundleTexture)[] places =
        [
            (LeftCardProvider, LeftCardCreator, LeftBundleTexture),
            (MiddleCardProvider, MiddleCardCreator, MiddleBundleTexture),
            (RightCardProvider, RightCardCreator, RightBundleTexture),
        ];
        for (var place = 0; place < places.Length; place++)
        {
            var (provider, creator, texture) = places[place];
            var id = new ArchetypeID(Guid.Parse(SeasonWire.FirstArrivalShowcase[place]));
            if (archetypes?.GetArchetype(id) is not { } archetype)
            {
                texture.SceneObject.SetActive(false);
                continue;
            }
            if (archetype.TryGetOne<CardTypeData>() is not null)
            {
                texture.SceneObject.SetActive(false);
                provider.SetData(CardTextCache.CachedViewModel(id));
                creator.Instantiate();
                continue;
            }
            var image = archetype.TryGetOne<ImageData>()?.ImageName ?? "";
            if (!image.Contains(BundleNames.Packs, StringComparison.Ordinal))
                image = AssetBundleNames.FormatAssetRequest(BundleNames.Packs, image);
            texture.SceneObject.SetActive(true);
            texture.LoadAsset(image);
        }
    }
}
