namespace jux.shop;

/// <summary>
/// The words under a card that lies face down until it is clicked: however small the card is drawn, they read on the screen at the
/// size of the prompts over the board and the opening screens' other hints.
/// </summary>
public static class RevealHint
{
    public const string Key = "shop.opening.tapToReveal";

    /// <summary>The words' look within a card drawn at <paramref name="scale"/> of its size.</summary>
    public static TextLook Look(float scale) => TextLook.Body with { Size = TypeSize.Body / scale };

    /// <summary>
    /// The words on a pill of the given width, within a card drawn at <paramref name="scale"/>, for a card's own dark back.
    /// </summary>
    public static SceneObject Pill(float width, float scale)
    {
        var look = TextLook.Strong with { Size = TypeSize.Body / scale, Color = Palette.Ink };
        var height = MathF.Ceiling(look.LineHeight + 2f * Space.Tiny / scale);
        return Ui.Stack(Ui.Sprite(Sprites.Pill, width, height, Palette.Chosen), Ui.Text(Key, look, width - 2f * Space.Medium))
            .Named("Badge");
    }
}
