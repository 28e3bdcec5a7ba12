namespace jux.playmat;

/// <summary>The popup that warns a player who has been idle: the seconds left, and the button that says the player is back.</summary>
public static class ShotClockPopup
{
    public const string Path = "playmat/ShotClock";

    private const float Width = 420f;
    private const float TickerWidth = 160f;

    /// <summary>Half the width of an Active creature's card in the middle of the board, with its glow, in the popup's units.</summary>
    private const float ActiveHalfWidth = 48f;

    /// <summary>
    /// The question stands left of the middle, over the player's prizes, so that both Active creatures stay in sight beside it: the
    /// moves made for the player while away play on them.
    /// </summary>
    private const float BesideTheActives = -(ActiveHalfWidth + Space.Large + Width / 2f);

    [Template(Path)]
    public static SceneObject Build()
    {
        var dialog = Ui.Dialog(
                "Question",
                Width,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(PlaymatTexts.ShotClockTitle, Width - 2f * Space.Huge),
                    Ui.Body(PlaymatTexts.ShotClockBody, Width - 2f * Space.Huge, lines: 2),
                    Ui.Text(null, TextLook.Title with { Color = Palette.Brass }, TickerWidth)
                        .Named("Ticker")
                        .Get(out JuxFTPTextArea ticker),
                    // On the button itself: a click on the popup's panel beside it says nothing. Return answers as the button does.
                    Ui.PrimaryButton(PlaymatTexts.ShotClockResume)
                        .Named("Resume")
                        .With(new PlaymatShotClockResumeButtonBehaviour())
                        .OnKey(Key.Return)
                )
            )
            .At(BesideTheActives, 0f);
        return new SceneObject("ShotClock", dialog)
            // While it asks, the board's card zoom stays shut, so that nothing covers the question or its button.
            .With(new PlaymatShotClockTimer { TickerLabel = ticker }, new ClearZoomPopup())
            .OnLayer(Ui.Layer);
    }
}
