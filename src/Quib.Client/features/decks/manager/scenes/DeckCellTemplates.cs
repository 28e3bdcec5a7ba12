/*
 * Builds the grid cells from which a deck list makes its entries: one cell that leads to making a
 * new deck, and a deck's cell in a form for a whole box picture or for two halves. A deck's cell
 * is made around one GridCellDeckRenderer, which is created first, handed to the action buttons as
 * their root, and then given the labels, pictures, marks and highlight as they come into being.
 * Texts and pictures start out null, and the marks inactive, so a built cell shows no deck yet.
 * The ListCell identifier tells the data source's kinds of cell apart.
 */
using static jux.decks.QuibDeckBuilderView;

namespace jux.decks;

/// <summary>The cells of the deck grid: the new-deck cell and a deck's cell, with a box of one picture or of two halves.</summary>
public static class DeckCellTemplates
{
    /// <summary>
    /// DeckManagerTemplate takes its list's cell size and its grid's width and column count from
    /// Width and Height, so a change here moves that layout too.
    /// </summary>
    public const float Width = 188f;
    public const float Height = 232f;
    /// <summary>
    /// Side of the square box picture; two halves are 56 wide each and 112 high, so both forms of
    /// the cell take the same room.
    /// </summary>
    private const float BoxSize = 112f;
    private const float ButtonSize = ControlSize.Smallest;
    private const float TextWidth = Width - 2f * Space.Small;
    private const float MarkSize = ControlSize.SmallIcon;

    /// <summary>The buttons under a chosen deck, each a bare sign that says what it does under the pointer.</summary>
    private static readonly (DeckActionType Type, string Icon, string Name, string Tooltip)[] buttons =
    [
        (DeckActionType.Favorite, Icons.Star, "FavoriteDeck", DeckManagerTexts.FavoriteAction),
        (DeckActionType.View, Icons.Eye, "ViewDeck", DeckManagerTexts.ViewAction),
        (DeckActionType.Clone, Icons.Copy, "CloneDeck", DeckManagerTexts.CloneAction),
        (DeckActionType.Edit, Icons.Edit, "EditDeck", DeckManagerTexts.EditAction),
        (DeckActionType.Delete, Icons.Delete, "DeleteDeck", DeckManagerTexts.DeleteAction),
    ];

    /// <summary>Opens the popup of new decks.</summary>
    public static SceneObject NewDeckCell(Transform popup, Transform wizard)
    {
        // The highlight is missing here because its sprite only comes into being while the surface
        // below is built; the Set call at the end of the chain fills it in.
        var cell = new GridCellNewDeckButtonRenderer { popupPrefab = popup, deckwizardPrefab = wizard };
        return Ui.Surface(
                Sprites.Panel,
                Width,
                Height,
                Ui.Sprite(Sprites.RowHover, Width, Height).Named("Highlight").Get(out SpriteWidget highlight),
                Ui.Column(
                    Space.Small,
                    Ui.Stack(Ui.Sprite(Sprites.Disc, 72f, 72f, Palette.Brass.WithAlpha(0.2f)), Ui.Icon(Icons.Plus, 40f, Palette.Brass)),
                    Ui.Heading(DeckManagerTexts.NewDeck, TextWidth),
                    Ui.Caption(DeckManagerTexts.NewDeckHint, TextWidth, lines: 2)
                )
            )
            .Named("NewDeckCell")
            .Solid()
            .With(new ListCell { Identifier = QuibDeckManagerDataSource.NewDeckCellIdentifier, ClickMessage = "" }, cell)
            .Set<GridCellNewDeckButtonRenderer>(renderer => renderer.highlight = highlight);
    }

    /// <summary>
    /// Builds a deck's cell, with two half pictures when twoHalves is true and one whole picture
    /// otherwise. The rest of the layout is the same for both, and the flag also picks the object's
    /// name and the list identifier.
    /// </summary>
    public static SceneObject DeckCell(bool twoHalves)
    {
        // Created before its parts, since the box picture and the action buttons need a reference
        // to it while they are built; its own fields are filled in further down.
        var renderer = new GridCellDeckRenderer();
        var boxes = deckBoxes(twoHalves, renderer, out var single, out var second);
        var buttonRow = Ui.Row(
            Space.Tiny,
            [.. buttons.Select(button => actionButton(button.Type, button.Icon, button.Name, button.Tooltip, renderer))]
        );
        // The glow lies behind the cell's face, so that a chosen deck is ringed with light and stays readable.
        var glow = Ui.Glow(Width, Height, Palette.Chosen).Named("Highlight").Get(out SpriteWidget highlight);
        // The face lies at depth -1 and the corner marks at -2. The banned mark stands one
        // MarkSize and a tiny gap below the incomplete mark in the same corner, so a deck with
        // both faults can show both.
        var cell = Ui.Surface(
                Sprites.Panel,
                Width,
                Height,
                Ui.Column(
                        Space.Tiny,
                        boxes,
                        // Two lines, so that the longest name a deck may have keeps its last word.
                        Ui.Text(null, TextLook.Strong, TextWidth, lines: 2).Named("DeckName").Get(out JuxFTPTextArea name),
                        Ui.Text(null, TextLook.Caption, TextWidth).Named("DeckColours").Get(out JuxFTPTextArea colours),
                        Ui.Gap(Space.Tiny),
                        buttonRow
                    )
                    .At(0f, 0f, -1f),
                mark(Icons.StarFilled, Palette.Chosen, DeckManagerTexts.Favorite, "FavoriteMark", out var favourite)
                    .At(-Width / 2f + Space.Medium, Height / 2f - Space.Medium, -2f),
                mark(Icons.Warning, Palette.Danger, DeckManagerTexts.Incomplete, "IncompleteMark", out var incomplete)
                    .At(Width / 2f - Space.Medium, Height / 2f - Space.Medium, -2f),
                mark(Icons.Blocked, Palette.Danger, DeckManagerTexts.Banned, "BannedMark", out var banned)
                    .At(Width / 2f - Space.Medium, Height / 2f - Space.Medium - MarkSize - Space.Tiny, -2f)
            )
            .Named(twoHalves ? "TwoImageDeckCell" : "DeckCell")
            .Solid();
        cell.Holding(glow);
        // The glow was attached last, so it has to be moved to the front of the children to lie
        // behind them. This shifts the cell's other children by one index.
        glow.Transform.SiblingIndex = 0;
        // Follows the order of the buttons table, because the row was built from it.
        renderer.ButtonsList = [.. buttonRow.Transform.Select(child => child.SceneObject)];
        (renderer.deckLabel, renderer.deckColors, renderer.deckBoxTexture, renderer.rightDeckBoxTexture) = (name, colours, single, second);
        (renderer.favoredDeckIcon, renderer.incompleteDeckIcon, renderer.bannedCardInDeckIcon) = (favourite, incomplete, banned);
        renderer.highlight = highlight;
        // Index 0 is the favourite button only as long as Favorite stays the first entry of the
        // buttons table.
        var favouriteButton = buttonRow.Transform.GetChild(0).SceneObject;
        // Searches by sprite name, inactive sprites included. Single throws unless exactly one
        // sprite under the button is Icons.Star, so a changed icon in the table fails here while
        // the cell is built.
        var star = favouriteButton
            .GetComponentsInChildren<SpriteWidget>(includeInactive: true)
            .Single(sprite => sprite.SpriteName == Icons.Star);
        // Outlined star when idle, filled star both while pressed and when checked. The renderer
        // keeps the manager and the button's object carries it as a component.
        renderer.buttonFavoredIcon = new SpriteStateManager
        {
            Target = star,
            IdleIcon = Icons.Star,
            PressedIcon = Icons.StarFilled,
            CheckedIcon = Icons.StarFilled,
        };
        favouriteButton.With(renderer.buttonFavoredIcon);
        // Must match the identifier that the data source uses for this form of deck; the two forms
        // need different ones to be told apart in the same list.
        var identifier = twoHalves ? QuibDeckManagerDataSource.TwoImageDeckCellIdentifier : QuibDeckManagerDataSource.DeckCellIdentifier;
        return cell.With(new ListCell { Identifier = identifier, ClickMessage = "" }, renderer);
    }

    /// <summary>The deck's box: one picture, drawn by the deck lists' box renderer, or two halves side by side, by the cell.</summary>
    private static SceneObject deckBoxes(
        bool twoHalves,
        GridCellDeckRenderer renderer,
        out AssetBundleTexture single,
        out AssetBundleTexture? second
    )
    {
        // Both branches assign left, which is the left half or the whole picture; right is
        // assigned in one branch only, so the compiler does not let it be used after this
        // expression.
        var boxes = twoHalves
            ? Ui.Row(
                Space.None,
                Ui.Picture(null, BoxSize / 2f, BoxSize).Named("LeftHalf").Get(out TextureWidget left),
                Ui.Picture(null, BoxSize / 2f, BoxSize).Named("RightHalf").Get(out TextureWidget right)
            )
            : Ui.Picture(null, BoxSize, BoxSize).Named("DeckBox").Get(out left);
        single = new AssetBundleTexture { Texture = left, RunOnStart = false };
        left.SceneObject.AddComponent(single);
        // A whole box is drawn by the deck lists' box picture renderer; two halves by the cell itself.
        if (!twoHalves)
            left.SceneObject.AddComponent(renderer.deckBoxImage = new DeckImageRenderer { assetBundleMaterial = single });
        // Stays null for a whole box, so the renderer has no right-hand texture then; with two
        // halves it is deckBoxImage that is left unset.
        second = null;
        if (twoHalves)
        {
            // Fetches the right half by its place in the row, index 1, so the order of the two
            // pictures above matters.
            var rightPicture = boxes.Transform.GetChild(1).SceneObject.RequireComponent<TextureWidget>();
            second = new AssetBundleTexture { Texture = rightPicture, RunOnStart = false };
            rightPicture.SceneObject.AddComponent(second);
        }
        return boxes;
    }

    /// <summary>
    /// Makes one action button. It carries its action type and the cell's renderer, through which
    /// it is tied to the deck of the cell it stands in.
    /// </summary>
    private static SceneObject actionButton(DeckActionType type, string icon, string name, string tooltip, GridCellDeckRenderer root)
    {
        var action = new GridCellDeckRendererButton { buttonType = type, rootData = root };
        return Ui.IconButton(icon, ButtonSize).Named(name).With(action).WithTooltip(tooltip);
    }

    /// <summary>
    /// Makes a corner mark with a tooltip and hands it out through shown. It starts inactive, so it
    /// stays hidden until something switches on the object that the renderer was given.
    /// </summary>
    private static SceneObject mark(string icon, Color color, string tooltip, string name, out SceneObject shown) =>
        Ui.Icon(icon, MarkSize, color)
            .Named(name)
            .Solid()
            .With(new GridCellDeckRendererIconControl { tooltipText = tooltip })
            .Inactive()
            .As(out shown);
}
