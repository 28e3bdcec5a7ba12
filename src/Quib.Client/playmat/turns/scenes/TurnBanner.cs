namespace jux.playmat;

/// <summary>
/// The banner that says whose turn begins: a ribbon in its side's colour across the middle of the board, which swells in, holds while
/// it is read and fades. It is inactive in between; the turn's command switches it on, plays its one clip and waits for the clip's length.
/// </summary>
public static class TurnBanner
{
    public const string ClipName = "TurnBegins";

    private const float Width = 520f;
    private const float Height = 84f;
    private const float TextWidth = Width - 2f * 64f;

    /// <summary>
    /// How far from the middle of the screen each side's banner stands: the player's a little below, the opponent's above.
    /// </summary>
    private const float RestHeight = 48f;

    private const float GrowSeconds = 0.25f;
    private const float HoldUntil = 1.05f;
    private const float GoneAt = 1.35f;
    private const float StartScale = 0.7f;

    private static readonly TextLook Caption = TextLook.Heading with { Color = Palette.Text, IsBold = true };

    public static SceneObject Build(bool isPlayer1)
    {
        var ribbon = Ui.Stack(
                Ui.Sprite(Sprites.CaptionBanner, Width, Height, isPlayer1 ? Palette.OwnSide : Palette.OpponentSide).Named("Frame"),
                Ui.Text(isPlayer1 ? "playmat.turn.player" : "playmat.turn.opponent", Caption, TextWidth).Named("Label")
            )
            .Named("Ribbon")
            .Shadowed();
        return Ui.Box(isPlayer1 ? "PlayerTurnBanner" : "OpponentTurnBanner", Width, Height, ribbon)
            .At(0f, isPlayer1 ? -RestHeight : RestHeight)
            .With(new ClipPlayer { DefaultClip = Clip() })
            .OnLayer(Ui.Layer)
            .Inactive();
    }

    private static AnimationClip Clip() =>
        new AnimationClip(ClipName)
            .Scale("Ribbon", (0f, StartScale), (GrowSeconds, 1f, Easing.OutBack), (GoneAt, 1f))
            .Fade("Ribbon", (0f, 0f), (GrowSeconds, 1f), (HoldUntil, 1f), (GoneAt, 0f));
}
