namespace jux.play;

/// <summary>
/// The rows of a play screen's deck list: the deck's box, whole or in two halves, its name and colours, a star for a favourite, a
/// mark when it holds a banned card, and a button that shows the chosen deck's cards.
/// </summary>
public static class PlayScreenDeckRow
{
    private const float MarkSize = ControlSize.SmallIcon;

    /// <summary>
    /// A list of these rows, with a row of each kind, so that every deck's box shows as it is; a chosen row offers to show the deck.
    /// The screen that holds it needs a <see cref="DeckViewSaveMediator"/> where the finder looks.
    /// </summary>
    public static SceneObject List(string name, float listHeight, float width, float height, float boxSize, string bannedExplanation)
    {
        var list = Ui.List(name, listHeight, Build(width, height, boxSize, bannedExplanation, viewDeck: true)).Get(out ListView view);
        view.CellTemplates =
        [
            .. view.CellTemplates,
            Build(width, height, boxSize, bannedExplanation, viewDeck: true, twoHalves: true).OnLayer(Ui.Layer).AsTemplate<ListCell>(),
        ];
        return list;
    }

    /// <summary>
    /// A row of the given size. With an explanation, the banned mark catches the pointer and shows it; with <paramref name="viewDeck"/>
    /// the chosen row has a button that shows the deck.
    /// </summary>
    public static SceneObject Build(
        float width,
        float height,
        float boxSize,
        string? bannedExplanation = null,
        bool viewDeck = false,
        bool twoHalves = false
    )
    {
        var renderer = new PlayScreenDeckRenderer
        {
            Identifier = twoHalves ? PlayScreenDeckRenderer.TwoToneCellIdentifier : PlayScreenDeckRenderer.CellIdentifier,
        };
        var boxAt = -width / 2f + Space.Medium + boxSize / 2f;
        SceneObject box;
        if (twoHalves)
        {
            box = Ui.Row(
                Space.None,
                Ui.Picture(null, boxSize / 2f, boxSize).Named("LeftHalf").Get(out TextureWidget left),
                Ui.Picture(null, boxSize / 2f, boxSize).Named("RightHalf").Get(out TextureWidget right)
            );
            left.SceneObject.AddComponent(renderer.deckBoxTexture = new AssetBundleTexture { Texture = left, RunOnStart = false });
            right.SceneObject.AddComponent(
                renderer.secondaryDeckBoxTexture = new AssetBundleTexture { Texture = right, RunOnStart = false }
            );
        }
        else
        {
            box = Ui.Picture(null, boxSize, boxSize).Named("DeckBox").Get(out TextureWidget boxPicture);
            var loader = new AssetBundleTexture { Texture = boxPicture, RunOnStart = false };
            box.With(loader).With(renderer.deckBox = new DeckImageRenderer { assetBundleMaterial = loader });
        }
        var textLeft = -width / 2f + boxSize + 2f * Space.Medium;
        var markRoom = ControlSize.Icon + ControlSize.Smallest + 2f * MarkSize + 3f * Space.Small;
        var textWidth = width - boxSize - 3f * Space.Large - markRoom;
        var bannedMark = Ui.Icon(Icons.Blocked, ControlSize.Icon, Palette.Danger).Named("Banned");
        // Its own collider lets the pointer find the mark, which explains itself.
        if (bannedExplanation is not null)
            bannedMark = bannedMark.Solid().WithTooltip(bannedExplanation);
        var bannedAt = width / 2f - Space.Large;
        var viewAt = bannedAt - ControlSize.Icon / 2f - Space.Small - ControlSize.Smallest / 2f;
        var favouriteAt = viewAt - ControlSize.Smallest / 2f - Space.Small - MarkSize / 2f;
        // A deck that the tournament's format takes only later.
        var waiting = Ui.Icon(Icons.Hourglass, MarkSize, Palette.Chosen).Named("NewSetNotLegal").Inactive();
        var waitingAt = favouriteAt - MarkSize - Space.Small;
        var viewer = viewDeck ? new PlayScreenViewDeckBehaviour() : null;
        var view = viewer is null
            ? null
            : Ui.IconButton(Icons.Eye, ControlSize.Smallest)
                .Named("ViewDeck")
                .WithTooltip(VersusTexts.ViewDeck)
                .With(viewer)
                .At(viewAt, 0f, -2f);
        return Ui.ListRow(
                renderer,
                width,
                height,
                box.At(boxAt, 0f, -1f),
                Ui.Text(null, TextLook.Strong, textWidth, align: Pivot.Left)
                    .Named("Name")
                    .Get(out JuxFTPTextArea name)
                    .At(textLeft + textWidth / 2f, Space.Small + 2f, -1f),
                Ui.Text(null, TextLook.Muted, textWidth, align: Pivot.Left)
                    .Named("Colours")
                    .Get(out JuxFTPTextArea colours)
                    .At(textLeft + textWidth / 2f, -Space.Medium + 2f, -1f),
                Ui.Icon(Icons.StarFilled, MarkSize, Palette.Chosen).Named("Favourite").As(out var favourite).At(favouriteAt, 0f, -1f),
                view,
                bannedMark.Get(out SpriteWidget banned).At(bannedAt, 0f, -1f),
                waiting.At(waitingAt, 0f, -1f)
            )
            .Set<PlayScreenDeckRenderer>(row =>
            {
                row.nameLabel = name;
                row.colorsLabel = colours;
                row.bannedIcon = banned.SceneObject;
                row.IsNewSetIllegalIconRenderer = waiting;
                row.favoriteIcon = favourite;
                row.viewDeckButton = viewer;
            });
    }
}
