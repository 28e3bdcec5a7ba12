namespace jux.tutorial;

/// <summary>
/// Keeps the tutorial's top note clear of the match's prompt strip: while the strip asks something in the note's way, the note stands
/// just above it where the room below the opponent's hand holds it, and otherwise just below it; a note below a strip that stands low,
/// beside a card to choose, would cover the middle of the board. Without a strip in its way it rests nearer the top, where it covers
/// less of the opponent's side of the board.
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

    private float restOffset;

    protected override void OnCreate() => restOffset = Anchor.Offset.Y;

    protected override void OnFrame()
    {
        var top = RestTop;
        if (
            Finder.TryFind<JuxPromptListener>() is { } prompt
            && !prompt.promptController.GetBool(JuxPromptListener.HiddenParameter)
            && GetComponentInParent<WidgetRoot>() is { } root
        )
        {
            var (stripTop, stripBottom) = PlaymatHud.PromptStripSpan(prompt.temp, SpareHeight.Of(root));
            if (stripTop < RestTop + Height && stripBottom > RestTop)
                top = stripTop - Space.Small - Height >= HighestTop ? stripTop - Space.Small - Height : stripBottom + Space.Small;
        }
        // The anchor holds the note's middle below the top edge, so a lower top is a more negative offset.
        var offset = restOffset - (top - RestTop);
        if (Anchor.Offset.Y != offset)
            Anchor.Offset = Anchor.Offset with { Y = offset };
    }
}
