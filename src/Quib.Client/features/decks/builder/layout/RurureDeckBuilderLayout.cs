namespace jux.decks;

/// <summary>
/// Lays its children out left to right in rows inside its box, starting a new row when a child would run past the box's right
/// edge, and then makes its box as tall as the rows it used.
/// </summary>
public sealed class RurureDeckBuilderLayout : BaseLayout
{
    public const string NoBoxMessage = "A deck builder layout needs a box collider on its object.";
    public const string MaxSizeMessage = "Writing a deck builder layout's largest size is not supported: it takes its size from its box.";

    // A box a hair larger than itself, so that a child exactly as wide as the box still fits.
    private const float RoomToSpare = 1.0001f;

    public RurureDeckBuilderLayout(SceneObject sceneObject)
        : base(sceneObject) => Box = sceneObject.GetComponent<BoxCollider>() ?? throw new InvalidOperationException(NoBoxMessage);

    public BoxCollider Box { get; }

    /// <summary>The number of rows of the last pass.</summary>
    public int rows { get; private set; }

    /// <summary>The largest child in each axis, its height with the padding.</summary>
    public Vector3 maxItemSize { get; private set; }

    public override Vector3 Size => Box.Exists() ? Box.Size : Vector3.Zero;

    public override Vector3 MaxSize
    {
        get => Box.Size * RoomToSpare;
        set => throw new NotSupportedException(MaxSizeMessage);
    }

    /// <summary>The room on either side of each child; a new value lays the children out again.</summary>
    public float ItemPadding
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            PerformLayout();
        }
    }

    public override void PerformLayout()
    {
        placeChildren();
        var wanted = new Vector3(Box.Size.X, maxItemSize.Y * rows, Box.Size.Z);
        if (!Box.Size.Approximately(wanted))
        {
            Box.Size = wanted;
            placeChildren();
        }
        base.PerformLayout();
    }

    private void placeChildren()
    {
        if (children.Count == 0)
        {
            rows = 0;
            return;
        }

        var largest = children.Aggregate(Vector3.Zero, (most, child) => Vector3.Max(most, TileLayoutDeprecated.ColliderSizeOf(child)));
        maxItemSize = new(largest.X, largest.Y + ItemPadding, largest.Z);
        var rowHeight = largest.Y;
        var origin = Vector3.Scale(MaxSize, new(-0.5f, 0.5f, -0.5f)) + Box.Center;
        var start = new Vector3(origin.X, origin.Y - rowHeight / 2f, origin.Z);
        var (cursor, row) = (0f, 0);
        foreach (var child in children)
        {
            var width = TileLayoutDeprecated.ColliderSizeOf(child).X;
            var offset = new Vector3(cursor + width / 2f + ItemPadding, -rowHeight * row, 0f);
            if (start.X + offset.X + width / 2f > Box.Size.X / 2f)
            {
                row++;
                offset = new(width / 2f + ItemPadding, -rowHeight * row, 0f);
            }
            LayoutUtil.CenterColliderAtLocal(child, start + offset);
            cursor = offset.X + width / 2f + ItemPadding;
        }
        rows = row + 1;
    }
}

/// <summary>The older layout of the deck builder: its children stay where they were put, and each pass is announced.</summary>
public sealed class DeckBuilderLayout : BaseLayout
{
    public DeckBuilderLayout(SceneObject sceneObject)
        : base(sceneObject) =>
        Box = sceneObject.GetComponent<BoxCollider>() ?? throw new InvalidOperationException(RurureDeckBuilderLayout.NoBoxMessage);

    public BoxCollider Box { get; }

    public override Vector3 Size => Vector3.Zero;

    public override Vector3 MaxSize { get; set; }

    public override void PerformLayout()
    {
        base.PerformLayout();
        this.DispatchEvent(new LayoutCompleteEvent());
    }

    /// <summary>A pass of the layout has ended; dispatched on the layout.</summary>
    public sealed class LayoutCompleteEvent : FHWEvent;
}
