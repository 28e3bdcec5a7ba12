namespace jux.playmat;

/// <summary>
/// How much larger than the window's width shows it at the framed shape the board may be drawn in a narrower window, which has room
/// to spare above and below the board. The panels that stand beside the board at the framed shape then move into those bands (the info
/// panel to the upper left, the opponent's chat bubble beside the game log's button, the player's along the corner), and the board
/// grows until one of them would meet it: the bands must still hold them over the board's highest window and beyond its prizes. A
/// window too low for that keeps the board as at the framed shape, and the panels beside it.
/// </summary>
public static class BoardGrowth
{
    /// <summary>
    /// The most the board grows: the mat's frame, and the leaves at its corners, still end inside the window. The windows of a pile's
    /// cards, which span most of the board's width, are shown beside a board that gives up its growth (see <see cref="FitMatToWindow"/>),
    /// and a reminder beside the board rises clear of the player's coin (see <see cref="ReminderClearOfTheCoin"/>).
    /// </summary>
    public const float Most = 1.2f;

    /// <summary>The framed window's height, in the units of the interface laid out over the board.</summary>
    private const float FramedHeight = 720f;

    /// <summary>How far above the window's middle the top of the highest window over the board, one of revealed cards, reaches.</summary>
    private const float WindowReach = 251f;

    /// <summary>How far above the window's middle the opponent's prizes reach, and below it the player's.</summary>
    private const float OpponentPrizesReach = 222f;

    private const float PlayerPrizesReach = 240f;

    /// <summary>The gap that the board keeps from the panels in its bands.</summary>
    private const float Gap = Space.Small;

    /// <summary>How much larger the board is drawn in a window of this shape; 1 where it is not.</summary>
    public static float For(float aspect)
    {
        if (aspect >= FitMatToWindow.FramedAspect || aspect <= 0f)
            return 1f;
        var half = FramedHeight * FitMatToWindow.FramedAspect / aspect / 2f;
        var growth = MathF.Min(
            Most,
            MathF.Min(
                // The info panel above the window of revealed cards, and the opponent's bubble above their prizes.
                MathF.Min(
                    (half - InfoPanelView.BandReach - Gap) / WindowReach,
                    (half - PlaymatChatBuilders.OpponentBandReach - Gap) / OpponentPrizesReach
                ),
                // The player's bubble along the corner, below the player's prizes.
                (half - PlaymatChatBuilders.OwnBandReach - Gap) / PlayerPrizesReach
            )
        );
        return growth > 1f ? growth : 1f;
    }

    /// <summary>Whether the board grows in a window of this shape, and the panels beside it stand in its bands.</summary>
    public static bool Grows(float aspect) => For(aspect) > 1f;
}
