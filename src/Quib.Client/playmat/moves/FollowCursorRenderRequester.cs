namespace jux.playmat;

/// <summary>Holds one card under the pointer, at a fixed distance from the camera, while it is pulled out of a reveal window.</summary>
public sealed class FollowCursorRenderRequester : RenderRequester
{
    [Authored]
    public jux.playmat.Layer CardLayer = jux.playmat.Layer.ClickAndDrag;

    /// <summary>How far from the main camera the held card hangs.</summary>
    [Authored]
    public float ZOffset = 22f;

    private InputManager? inputManager;
    private JuxClickAndDragPile? dragPile;

    public override int Layer => (int)CardLayer;

    /// <summary>The card held; its users set and clear it.</summary>
    public DataComposition? DisplayedEntity { get; set; }

    protected override void start()
    {
        inputManager = Finder.TryFind<InputManager>();
        dragPile = Finder.TryFind<JuxClickAndDragPile>();
        if (inputManager is null)
            Log.Error("A card cannot follow the pointer without the input manager.", this);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        // The playmat's own camera, through which its cards are picked, unless the scene names a main one.
        if (
            DisplayedEntity is not { } card
            || inputManager?.Cursor is not { } cursor
            || (Camera.Main ?? dragPile?.perspCamera) is not { } camera
        )
            return;

        var config = getConfig(cards, card);
        config.Transform = config.Transform with
        {
            Position = camera.ScreenToWorldPoint(new Vector3(cursor.Position.X, cursor.Position.Y, ZOffset)),
        };
        if (config.Setting<MozConfig>() is { } moz)
            moz.Type = MOZType.None;
        card.TryGetOne<CardCountData>()?.SetCount(1);
    }
}
