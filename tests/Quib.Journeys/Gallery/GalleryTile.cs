namespace Quib.Journeys.Gallery;

/// <summary>An item of the gallery's lists: a parchment face that turns to the chosen colour while selected, captioned with its text.</summary>
public sealed class GalleryTile : BaseItemRenderer
{
    [Authored]
    public SpriteWidget Face = null!;

    [Authored]
    public JuxFTPTextArea Caption = null!;

    protected override void HandleDataChange() => Caption.Text = (string?)Data;

    protected override void HandleSelectionChanged() => Face.Color = Selected ? Palette.Chosen : Color.White;
}
