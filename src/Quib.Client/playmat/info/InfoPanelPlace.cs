namespace jux.playmat;

/// <summary>
/// Puts the info panel where the board leaves it room: in the margin left of the board, as built, or in the band above the board at the
/// upper left, beside the connection lights, widened so that its text takes fewer lines there, while the board grows into a tall
/// window's bands or moves aside out of a panel's column, which brings its left column under the margin. Its top stays its top, and it
/// grows down with its text in either place.
/// </summary>
public sealed class InfoPanelPlace : Behaviour
{
    [Authored]
    public InfoPanel Panel = null!;

    [Authored]
    public WidgetAnchor Anchor = null!;

    /// <summary>The title and the text, which widen with the panel and keep to its left edge.</summary>
    [Authored]
    public List<JuxFTPTextArea> Texts = [];

    /// <summary>What keeps to the panel's right edge: the fold button and the folded tab.</summary>
    [Authored]
    public List<Transform> AtRight = [];

    /// <summary>How much wider the panel is in the band above the board.</summary>
    [Authored]
    public float Widening;

    /// <summary>Where the middle of the panel's box stands from the window's upper left corner in the band above the board.</summary>
    [Authored]
    public Vector2 InTheBand;

    private FitMatToWindow? board;
    private Pivot builtSide;
    private Vector2 builtOffset;
    private bool inTheBand;

    public InfoPanelPlace() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnCreate() => (builtSide, builtOffset) = (Anchor.Side, Anchor.Offset);

    protected override void OnEnabled()
    {
        board ??= World.FindComponent<FitMatToWindow>();
        Apply();
    }

    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root)
            return;
        var wanted = BoardGrowth.Grows(root.Camera.Aspect) || board is { Room: > 0f };
        if (wanted == inTheBand)
            return;
        inTheBand = wanted;
        var change = wanted ? Widening : -Widening;
        var background = Panel.ExpandedBackground.Transform;
        background.LocalScale = background.LocalScale with { X = background.LocalScale.X + change };
        foreach (var text in Texts)
        {
            text.MaxWidth += change;
            text.Transform.LocalPosition = text.Transform.LocalPosition with { X = text.Transform.LocalPosition.X - change / 2f };
        }
        foreach (var piece in AtRight)
            piece.LocalPosition = piece.LocalPosition with { X = piece.LocalPosition.X + change / 2f };
        (Anchor.Side, Anchor.Offset) = wanted ? (Pivot.TopLeft, InTheBand with { Y = -InTheBand.Y }) : (builtSide, builtOffset);
        Anchor.Apply();
        Panel.Redraw();
    }
}
