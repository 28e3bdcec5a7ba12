namespace fhw.core.layout;

/// <summary>Puts a <see cref="TileLayoutDeprecated"/> on an object that has a box collider.</summary>
public class TileLayoutArea : Behaviour, ILayoutComponent
{
    /// <summary>Null until the area has been created.</summary>
    public TileLayoutDeprecated Layout { get; private set; } = null!;

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    [Authored]
    public float ItemPadding
    {
        get;
        set
        {
            field = value;
            Layout?.SetItemPadding(value);
        }
    }

    [Authored]
    public Vector2 NewItemPadding
    {
        get;
        set
        {
            field = value;
            Layout?.SetNewItemPadding(value);
        }
    }

    protected override void OnCreate() => Layout = createLayout();

    protected virtual TileLayoutDeprecated createLayout() => new(SceneObject, ItemPadding, NewItemPadding);
}
