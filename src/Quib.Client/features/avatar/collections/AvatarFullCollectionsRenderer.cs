using jux.code.jux.sharedComponents.ui;

namespace jux.avatar;

/// <summary>One outfit: its picture, how much of it is owned, and a tick once it is complete.</summary>
public sealed class AvatarFullCollectionsRenderer : BaseItemRenderer
{
    public const string CompleteKey = "avatar.collections.complete";

    [Authored]
    public TextureWidget ItemSprite = null!;

    [Authored]
    public JuxFTPTextArea CollectionProgressLabel = null!;

    [Authored]
    public JuxFTPTextArea CollectionNameLabel = null!;

    [Authored]
    public WidgetSlider CollectionProgressBar = null!;

    [Authored]
    public SpriteWidget CollectionProgressFill = null!;

    [Authored]
    public SpriteWidget Checkmark = null!;

    [Authored(Optional = true)]
    public HoverAlphaListCell? Hover;

    public float percentageComplete { get; private set; }

    /// <summary>The toolkit's click on the tile, told to the carousel as the item's click: a popup's tiles hear only the toolkit.</summary>
    public void OnClick() => Transform.DispatchEvent(new ListItemClicked(this, MouseButton.Left));

    protected override void HandleDataChange()
    {
        if (Data is AvatarCollectionEntry entry)
        {
            percentageComplete = entry.percentage;
            ItemSprite.Texture = Resources.Load<Texture>(entry.collectionName);
            CollectionNameLabel.Text = L.LT(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    AvatarCollectionsController.TitleFormat,
                    entry.collectionName
                )
            );
            var complete = entry.percentage >= 1f;
            CollectionProgressBar.Value = entry.percentage;
            CollectionProgressFill.Color = complete ? Palette.Success : Color.White;
            CollectionProgressLabel.Text = complete ? L.LT(CompleteKey) : "";
            // Ink, on the tile's parchment.
            (CollectionNameLabel.Color, CollectionProgressLabel.Color) = (Palette.Ink, Palette.Ink);
            Checkmark.Enabled = complete;
        }
        Hover?.Alpha = 0f;
    }
}
