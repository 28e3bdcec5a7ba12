namespace jux.playmat;

/// <summary>Lets an item of a list show a match card at its own place.</summary>
public sealed class ListCard : RenderRequester
{
    /// <summary>On in the template, or the list shows nothing.</summary>
    [Authored]
    public bool showCards = true;

    [Authored]
    public Bounds CardSize = new(Vector3.Zero, new Vector3(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight));

    private EntityComponent? entityData;

    /// <summary>Where the card was last put: this item's place in the world.</summary>
    private GlobalTransform thisTransform;

    public override int Layer => (int)jux.playmat.Layer.UI;

    public EntityComponent? Data => entityData;

    public int Index { get; private set; }

    public bool Selected { get; private set; }

    public Vector3 Size => CardSize.Size;

    public void SetData(EntityComponent? entity) => entityData = entity;

    public void SetIndex(int index) => Index = index;

    public void SetSelected(bool selected) => Selected = selected;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (entityData?.Composition is not { } card || !SceneObject.ActiveInHierarchy)
            return;

        thisTransform = new GlobalTransform(Transform);
        var config = getConfig(cards, card);
        (config.Transform, config.Show) = (thisTransform, showCards);
        config.GetOne<HierarchyData>().Parent = Transform;
    }
}

/// <summary>Sizes a zoomed card: a whole two-part card a little smaller than any other.</summary>
public sealed class TessilaryZoomScaler : Behaviour
{
    private static readonly Vector3 ZoomedScale = new(3f, 3f, 3f);
    private static readonly Vector3 TwoPartScale = new(2.8f, 2.8f, 3f);

    public void UpdateScale(EntityComponent entity)
    {
        var split = entity.Composition?.TryGetOne<SplitCardData>();
        var whole =
            split is { IsTessil: true, TopHalfID: not null, BotHalfID: not null }
            && entity.Composition?.TryGetOne<CardKindLookup>()?.Type != CardTypes.TessilHalf;
        Transform.LocalScale = whole ? TwoPartScale : ZoomedScale;
    }
}
