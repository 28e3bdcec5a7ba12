namespace jux.cards.items;

/// <summary>
/// The face of a card inside an item renderer. It can hide parts of the renderer, such as its front, along with the card.
/// </summary>
public sealed class UnivCardSubRender : UnivSubRender<ArchetypeComponent>, ISizedUnivSubRender<UnivCardSubRender>
{
    public const string Kind = "Card";

    [Authored]
    public TriggeredInstantiator cardInstantiator = null!;

    [Authored(Optional = true)]
    public SceneObject?[] objectsToHide = [];

    public BaseCardRenderer cardRenderer { get; private set; } = null!;

    public static UnivCardSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCardSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivCardSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCardSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivCardSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivCardSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    public void Init(ArchetypeComponent renderData) => RenderData.SetValue(renderData);

    public void Init(ArchetypeComponent renderData, params SceneObject?[] hidden)
    {
        objectsToHide = hidden;
        RenderData.SetValue(renderData);
    }

    protected override void OnCreate()
    {
        var card = cardInstantiator.Instantiate() ?? throw new InvalidOperationException($"{SceneObject.Name} has no card template.");
        cardRenderer = card.GetComponentOrThrow<BaseCardRenderer>();
        card.SetLayerRecursively(SceneObject.Layer);
        base.OnCreate();
    }

    /// <summary>
    /// Inside a tile that takes the pointer itself, the tile answers for the whole card: the card's own collider follows the tile's, and
    /// the picture's, which lies over the tile, stands aside, so that clicks, double clicks and right clicks on the picture reach the tile.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (GetComponentInParent<SmallUnivItemRenderer>() is not { } tile || tile.GetComponent<Collider>() is not { } tileCollider)
            return;

        if (cardRenderer.GetComponent<Collider>() is { } cardCollider)
            cardCollider.Enabled = tileCollider.Enabled;
        if (
            cardRenderer.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.CardImage.GetComponent<Collider>() is { } picture
        )
            picture.Enabled = false;
    }

    protected override void handleDataChanged(ArchetypeComponent? data)
    {
        if (data is null)
            return;

        cardRenderer.Data = data;
        cardRenderer.AddToHiddenObjects(objectsToHide);
    }
}
