namespace jux.decks;

/// <summary>Puts a <see cref="RurureDeckBuilderLayout"/> on its object, which needs a box collider, for list renderers to use.</summary>
public sealed class RurureDeckBuilderLayoutArea : Behaviour, ILayoutComponent
{
    [Authored]
    public float _itemPadding;

    private bool isAwake;

    public RurureDeckBuilderLayout Layout => field ??= new(SceneObject);

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    public Vector3 Size => isAwake ? Layout.Size : Vector3.Zero;

    /// <summary>The padding reaches the layout only through this, once the area has been created.</summary>
    public float ItemPadding
    {
        get => _itemPadding;
        set
        {
            _itemPadding = value;
            if (isAwake && Layout.ItemPadding != value)
                Layout.ItemPadding = value;
        }
    }

    protected override void OnCreate() => isAwake = true;

    protected override void OnDestroyed() => this.DispatchEvent(new FHWElementDestroyed());
}

/// <summary>Puts a <see cref="DeckBuilderLayout"/> on its object, which needs a box collider, for list renderers to use.</summary>
public sealed class DeckBuilderLayoutArea : Behaviour, ILayoutComponent
{
    public DeckBuilderLayout Layout => field ??= new(SceneObject);

    ILayoutDeprecated ILayoutComponent.Layout => Layout;
}
