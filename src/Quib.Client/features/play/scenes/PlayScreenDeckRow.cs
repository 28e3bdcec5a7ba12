namespace jux.play;

/// <summary>The row template of a play screen's deck list: the deck's box, its name and its colours, and a mark when it holds a banned card.</summary>
public static class PlayScreenDeckRow
{
    /// <summary>A row of the given size. With an explanation, the banned mark catches the pointer and shows it.</summary>
    public static SceneObject Build(float width, float height, float boxSize, string? bannedExplanation = null)
    {
        var renderer = new PlayScreenDeckRenderer();
        var box = Ui.Picture(null, boxSize, boxSize).Named("DeckBox").Get(out TextureWidget boxPicture);
        var loader = new AssetBundleTexture { Texture = boxPicture, RunOnStart = false };
        var boxRenderer = new DeckImageRenderer { assetBundleMaterial = loader };
        var textLeft = -width / 2f + boxSize + 2f * Space.Medium;
        var textWidth = width - boxSize - 3f * Space.Large - ControlSize.Icon;
        renderer.deckBox = boxRenderer;
        var bannedMark = Ui.Icon(Icons.Blocked, ControlSize.Icon, Palette.Danger).Named("Banned");
        // Its own collider lets the pointer find the mark, which explains itself.
        if (bannedExplanation is not null)
            bannedMark = bannedMark.Solid().WithTooltip(bannedExplanation);
        return Ui.ListRow(
                renderer,
                width,
                height,
                box.With(loader).With(boxRenderer).At(-width / 2f + Space.Medium + boxSize / 2f, 0f, -1f),
                Ui.Text(null, TextLook.Strong, textWidth, align: Pivot.Left)
                    .Named("Name")
                    .Get(out JuxFTPTextArea name)
                    .At(textLeft + textWidth / 2f, Space.Small + 2f, -1f),
                Ui.Text(null, TextLook.Muted, textWidth, align: Pivot.Left)
                    .Named("Colours")
                    .Get(out JuxFTPTextArea colours)
                    .At(textLeft + textWidth / 2f, -Space.Medium + 2f, -1f),
                bannedMark.Get(out SpriteWidget banned).At(width / 2f - Space.Large, 0f, -1f)
            )
            .Set<PlayScreenDeckRenderer>(row =>
            {
                row.nameLabel = name;
                row.colorsLabel = colours;
                row.bannedIcon = banned.SceneObject;
            });
    }
}
