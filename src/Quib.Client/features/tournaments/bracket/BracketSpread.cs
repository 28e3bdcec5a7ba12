namespace jux.tournaments;

/// <summary>
/// Spreads a printed bracket down the height that a window taller than the design adds to the panel around it: the seats, slots and
/// lines move apart in proportion and the lines between rounds lengthen with them, the column captions and the round's header above
/// keep to the panel's top, and every seat keeps its size. A window of the design's shape leaves the bracket as it was built.
/// </summary>
public sealed class BracketSpread : Behaviour
{
    /// <summary>The height over which the eight seats of round 1 were built to spread.</summary>
    [Authored]
    public float Height;

    /// <summary>The round's title and clock above the bracket, which rise with its captions.</summary>
    [Authored]
    public SceneObject Header = null!;

    /// <summary>The box of the seats, slots, lines and captions, whose children are moved.</summary>
    [Authored]
    public SceneObject Seats = null!;

    private WidgetRoot? root;
    private (Transform Piece, Vector3 Position, Widget? Widget, Vector2 Size, Kind Kind)[]? built;
    private Vector3 headerBuilt;
    private float applied;

    public BracketSpread() => LateFrameOrder = WidgetOrder.Placement;

    private enum Kind
    {
        Spread,
        Stretched,
        Caption,
    }

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    protected override void OnParentChanged() => root = null;

    public void Apply()
    {
        if (!root.StillExists())
            root = GetComponentInParent<WidgetRoot>();
        if (root is null || Height <= 0f)
            return;
        built ??= Build();
        // In the seats' own units, which a scaled parent makes larger or smaller than the root's.
        var scale = Seats.Transform.WorldScale.Y;
        var spare = SpareHeight.Of(root) * root.Transform.WorldScale.Y / (scale == 0f ? 1f : scale);
        if (spare == applied)
            return;
        applied = spare;

        var spread = (Height + spare) / Height;
        Header.Transform.LocalPosition = headerBuilt with { Y = headerBuilt.Y + spare / 2f };
        foreach (var (piece, position, widget, size, kind) in built)
        {
            piece.LocalPosition = kind switch
            {
                Kind.Caption => position with { Y = position.Y + MathF.Sign(position.Y) * spare / 2f },
                _ => position with { Y = position.Y * spread },
            };
            // A line between the seats of two rounds reaches from one to the other, however far apart they have moved.
            if (kind == Kind.Stretched && widget is not null)
                widget.Size = size with { Y = BracketDrawing.LineThickness + (size.Y - BracketDrawing.LineThickness) * spread };
        }
    }

    private (Transform, Vector3, Widget?, Vector2, Kind)[] Build()
    {
        headerBuilt = Header.Transform.LocalPosition;
        return
        [
            .. Seats
                .Transform.Cast<Transform>()
                .Select(piece =>
                {
                    var widget = piece.SceneObject.GetComponent<Widget>();
                    var size = widget?.Size ?? Vector2.Zero;
                    var kind =
                        MathF.Abs(piece.LocalPosition.Y) > Height / 2f ? Kind.Caption
                        : piece.SceneObject.Name == BracketDrawing.LineName && size.Y > BracketDrawing.LineThickness ? Kind.Stretched
                        : Kind.Spread;
                    return (piece, piece.LocalPosition, widget, size, kind);
                }),
        ];
    }
}
