namespace jux.versus;

/// <summary>
/// The three things that the first-arrival dialog holds up as what the season track pays: a card is drawn as a card, anything else
/// (a pack) as its picture. One that the client does not know leaves its place empty.
/// </summary>
public sealed class VersusFirstTimeArrivalCardsRenderer : Behaviour
{
    /// <summary>Shown left to right: a rare of the first set, its booster, and a second rare.</summary>
    public static readonly string[] ShownArchetypes =
    [
        "786f6274-2464-3108-f33f-d0beb2811fc5",
        "878021b5-8479-6cad-fddb-bebb6d9c1d46",
        "44d445b1-f934-ceca-18a2-7d08d8054551",
    ];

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
            var id = new ArchetypeID(Guid.Parse(ShownArchetypes[place]));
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
