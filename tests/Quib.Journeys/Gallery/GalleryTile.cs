namespace Quib.Journeys.Gallery;

/// <summary>
/// An item of the gallery's lists: a parchment face that turns to the chosen colour while selected, captioned with its text.
/// </summary>
public sealed class GalleryTile : BaseItemRenderer
{
    [Authored]
    public SpriteWidget Face = null!;

    [Authored]
    public JuxFTPTextArea Caption = null!;

    /// <summary>A tile of this size whose face leaves a margin around it; the caption spans all but a small margin of its width.</summary>
    public static SceneObject Build(Vector2 size, float margin = 0f) =>
        Ui.Box(
                "Item",
                size.X,
                size.Y,
                Ui.Sprite(Sprites.Parchment, size.X - margin, size.Y - margin).Get(out SpriteWidget face),
                Ui.Text(null, TextLook.Strong with { Color = Palette.Ink }, size.X - Space.Small).Get(out JuxFTPTextArea caption)
            )
            .With(new RenderGroup { SortsAsOne = true })
            .AsItem(new GalleryTile { Face = face, Caption = caption });

    protected override void HandleDataChange() => Caption.Text = (string?)Data;

    protected override void HandleSelectionChanged() => Face.Color = Selected ? Palette.Chosen : Color.White;
}
