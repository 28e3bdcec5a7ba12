namespace jux.playmat;

/// <summary>A pile's body that grows with its cards: a full pile is drawn at the base scale, and an empty one not at all.</summary>
public sealed class EntityChildCountScaler : VersionedView<EntityObject>
{
    /// <summary>The number of cards of a pile drawn at full size.</summary>
    [Authored]
    public float FullSize = 60f;

    [Authored]
    public EntityObject Entity = null!;

    [Authored]
    public Vector3 BaseScale = Vector3.One;

    [Authored]
    public bool ScaleX;

    [Authored]
    public bool ScaleY = true;

    [Authored]
    public bool ScaleZ;

    /// <summary>The top card is drawn apart, so a pile of one shows no body.</summary>
    [Authored]
    public bool HasTopCard;

    [Authored(Optional = true)]
    public Transform? Trans;

    private bool showRenderer = true;
    private MeshRenderer? render;

    public void updateShowRenderer(bool showRendererStatus)
    {
        showRenderer = showRendererStatus;
        rescale();
    }

    protected override void OnCreate()
    {
        Trans ??= Transform;
        Model = Entity;
        render = GetComponentInChildren<MeshRenderer>(includeInactive: true);
    }

    protected override void dirtyUpdate() => rescale();

    private void rescale()
    {
        if (Model?.Entity is not { } pile)
            return;

        var count = pile.Children.Count;
        if (render is not null)
            render.Enabled = count > (HasTopCard ? 1 : 0) && showRenderer;
        var grown = BaseScale * (count / FullSize);
        Trans!.LocalScale = new(ScaleX ? grown.X : BaseScale.X, ScaleY ? grown.Y : BaseScale.Y, ScaleZ ? grown.Z : BaseScale.Z);
    }
}
