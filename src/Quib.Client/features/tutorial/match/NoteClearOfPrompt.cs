namespace jux.tutorial;

/// <summary>
/// Keeps the tutorial's top note clear of the match's prompt strip and of the opponent's side of the board. Under the opponent's hand,
/// while the strip asks something in the note's way, the note stands just above it where the room below the hand holds it, and
/// otherwise just below it; a note below a strip that stands low, beside a card to choose, would cover the middle of the board. Where
/// the note would reach the opponent's bench and deck there, as in a window of the design's shape, which shows no room between the
/// hand and the board, it stands in the top left corner instead, beside the hand and above the board and every place of the strip.
/// A wider window shows the board as large, in its middle, with bare sides: there the note keeps the place beside the hand that it
/// takes at the design's shape, rather than the window's corner, far from the cards it speaks of.
/// </summary>
public sealed class NoteClearOfPrompt : Behaviour
{
    [Authored]
    public WidgetAnchor Anchor = null!;

    /// <summary>Where the note's top edge rests below the top of the screen, and the note's height, without its shadow.</summary>
    [Authored]
    public float RestTop;

    [Authored]
    public float Height;

    /// <summary>The highest that the note's top edge may stand, clear of the opponent's hand along the top edge.</summary>
    [Authored]
    public float HighestTop;

    /// <summary>How far below the top edge the opponent's bench and deck begin in a window of the design's shape.</summary>
    [Authored]
    public float FoeRowTop;

    /// <summary>The anchor's offset from the top left corner while the note stands there in a window of the design's shape.</summary>
    [Authored]
    public Vector2 CornerOffset;

    private Vector2 restOffset;

    protected override void OnCreate() => restOffset = Anchor.Offset;

    protected override void OnFrame()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root)
            return;
        var spare = SpareHeight.Of(root);
        var growth = BoardGrowth.For(root.Camera.Aspect);
        var top = RestTop;
        if (Finder.TryFind<JuxPromptListener>() is { } prompt && !prompt.promptController.GetBool(JuxPromptListener.HiddenParameter))
        {
            var (stripTop, stripBottom) = PlaymatHud.PromptStripSpan(prompt.temp, spare, growth);
            if (stripTop < RestTop + Height && stripBottom > RestTop)
                top = stripTop - Space.Small - Height >= HighestTop ? stripTop - Space.Small - Height : stripBottom + Space.Small;
        }
        // The board stands in the middle of the window, so a taller one shows its far row lower by half the spare height, and a board
        // drawn larger higher by what it grows.
        var inCorner = top + Height + Space.Small > FoeRowTop + spare / 2f - PromptStripTemplates.FarRowReach * (growth - 1f);
        // The anchor holds the note's middle below the top edge, so a lower top is a more negative offset.
        // The board keeps its size in a wider window, so the note keeps its room from the board's middle by moving in by half the extra.
        var spareWidth = MathF.Max(0f, root.Area.Width - root.DesignSize.X);
        var corner = CornerOffset with { X = CornerOffset.X + spareWidth / 2f };
        var (side, offset) = inCorner ? (Pivot.TopLeft, corner) : (Pivot.Top, restOffset with { Y = restOffset.Y - (top - RestTop) });
        if (Anchor.Side != side || Anchor.Offset != offset)
            (Anchor.Side, Anchor.Offset) = (side, offset);
    }
}
