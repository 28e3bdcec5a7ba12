using jux.shop;
using static Quib.Contract.LandingTiles;

namespace jux.ui;

/// <summary>The front page: the server's turning pages, with shortcuts to the main screens around them.</summary>
public static class LandingScene
{
    private const float TileInset = 18f;

    // The name of a flat tile, one word, has the room up to its pictures.
    internal const float FlatWordsWidth = FlatWordsRoom - TileInset;

    // The pictures of the flat tiles fan out from the right to about here, so the smaller words wrap before they reach them.
    private const float FlatCaptionWidth = 104f;
    private const float DotSpacing = ControlSize.Smallest;

    /// <summary>The frame round a tall tile, which grows with it.</summary>
    public const string FrameName = "Frame";

    /// <summary>The foot of a tall tile's picture that its frame's lower corners round off, below its words' night.</summary>
    private const float PictureFoot = 10f;

    /// <summary>A tall tile's words and play sign stand in front of the night over its picture's foot and behind its frame.</summary>
    private const float WordsDepth = -1.5f;

    /// <summary>The round play sign at a tall tile's foot.</summary>
    public const string PlayDiscName = "PlayDisc";

    /// <summary>
    /// Of the height that a window taller than the design adds, the pages and the tall tiles beside them take this share; the rest
    /// widens the room above and below the page, which stays in the middle.
    /// </summary>
    private const float HeroShare = LandingLayouts.HeroShare;

    [Scene(SceneNames.LandingPage)]
    public static SceneObject Build()
    {
        // The reveal of the day's login gift opens here, in the middle of the window.
        var centerpin = new SceneObject("Centerpin").At(0f, 0f, -100f);
        return Ui.Screen(
            SceneNames.LandingPage,
            ReleaseBackdrop(),
            Ui.Column(
                    Space.Medium,
                    Ui.Row(
                        Space.Medium,
                        Pages(centerpin.Transform),
                        Ui.Column(
                            Space.Medium,
                            TallTile("nav.versus", Versus, SceneNames.VSPlayScreen, -HeroShare / 4f),
                            TallTile("nav.challenge", Challenge, SceneNames.TCPlayScreen, HeroShare / 4f)
                        )
                    ),
                    Ui.Row(
                            Space.Medium,
                            FlatTile("nav.decks", LandingTiles.Decks, SceneNames.DeckBuilder),
                            FlatTile("nav.collection", Collection, SceneNames.Collection),
                            FlatTile("nav.shop", Shop, SceneNames.Shop),
                            FlatTile("nav.trade", Trade, SceneNames.Trade)
                        )
                        .With(new SpareHeight { Move = HeroShare / 2f })
                )
                .At(0f, -ControlSize.HeaderHeight / 2f),
            Ui.NavigationBar(),
            centerpin,
            // Last week's tournament board and last month's reputation pay out at sign-in, and their notices wait here.
            new SceneObject("LeaderboardRewards").With(
                new jux.socialv2.NotificationConsumer { NotificationType = nameof(jux.tournaments.WeeklyLeaderboardRewards) }
            ),
            new SceneObject("ReputationRewards").With(
                new jux.socialv2.NotificationConsumer { NotificationType = nameof(jux.tournaments.MonthlyLeaderboardRewards) }
            )
        );
    }

    /// <summary>The release's backdrop from the bundles. It fades in over the built-in one, which shows until it has loaded.</summary>
    private static SceneObject ReleaseBackdrop()
    {
        var picture = Ui.Picture(null, 1f, 1f)
            .Named("ReleaseBackground")
            .At(0f, 0f, ScreenDepth.Background - 1f)
            .With<CoverScreen>()
            .Set<TextureWidget>(widget => widget.Enabled = false);
        var loader = new AssetBundleTexture
        {
            Texture = picture.RequireComponent<TextureWidget>(),
            RunOnStart = false,
            FadeInUponLoad = true,
        };
        return picture.With(loader, new BackgroundImageBehaviour { texture = loader });
    }

    private static SceneObject Pages(Transform centerpin) =>
        Ui.Box(
                "Pages",
                LandingLayouts.Width,
                LandingLayouts.Height,
                Ui.Sprite(Sprites.Rounded, LandingLayouts.Width, LandingLayouts.Height, Palette.Night).Get(out Widget backdrop),
                Ui.Logo(380f),
                new SceneObject("Page").With<LandingPageTemplate>(),
                Ui.Sprite(Sprites.Outline, LandingLayouts.Width, LandingLayouts.Height, Palette.Edge),
                new SceneObject("Maintenance").With(new DynamicTemplate { Type = DynamicType.Maintenance }),
                // In the bottom right corner, under the creature's feet, the last dot nearest the corner.
                new SceneObject("Dots")
                    .At(LandingLayouts.Width / 2f - Space.Large - DotSpacing / 2f, Space.Large + Space.Tiny - LandingLayouts.Height / 2f)
                    .With(
                        out var grid,
                        new JustifiedGrid { CellSize = new(DotSpacing, DotSpacing), Justification = GridJustification.Last }
                    )
                    .With(
                        new LandingPageRotatorController
                        {
                            RotatorTemplate = LandingLayouts.RotatorTemplate,
                            Grid = grid,
                            Backdrop = backdrop,
                        }
                    )
                    .With(new SpareHeight { Move = HeroShare / 2f })
            )
            // Tulk's tip stands under the page's words, where it hides none of the creatures in the picture.
            .Placing(Pivot.BottomLeft, HostScenes.LandingTip().With(new SpareHeight { Move = HeroShare / 2f }), Space.Large, Space.Medium)
            // The day's login gift sits in the pages' top right corner.
            .Placing(
                Pivot.TopRight,
                DailyPrizeTemplates.GiftBox(centerpin).With(new SpareHeight { Move = -HeroShare / 2f }),
                Space.Large,
                Space.Large
            )
            .Shadowed()
            .ReachingDown(HeroShare)
            .With(new SubscriptionProvider(), new LandingPageRoot());

    /// <param name="move">
    /// Where the tile goes on a taller window, which it shares with the other tall tile; see <see cref="SpareHeight.Move"/>.
    /// </param>
    private static SceneObject TallTile(string key, string picture, string scene, float move)
    {
        // The words and the play sign keep to the tile's bottom edge.
        var bottom = new SpareHeight { Move = move + HeroShare / 4f };
        return Tile(
                picture,
                scene,
                TallWidth,
                TallHeight,
                // In front of the night over the picture's foot, which a taller window lifts into the words and the play sign.
                Ui.Box("Words", TallWidth, TallHeight)
                    .At(0f, 0f, WordsDepth)
                    .Placing(Pivot.BottomLeft, Words(key, TallWidth - 80f, lines: 1).With(bottom), TileInset, 12f)
                    .Placing(
                        Pivot.BottomRight,
                        Ui.Stack(
                                Ui.Sprite(Sprites.Disc, 36f, 36f, Palette.Brass).Named(PlayDiscName),
                                Ui.Icon(Icons.Play, 18f, Palette.Ink)
                            )
                            .With(new SpareHeight { Move = bottom.Move }),
                        Space.Medium,
                        Space.Medium
                    ),
                move
            )
            .ReachingDown(HeroShare / 2f, move);
    }

    private static SceneObject FlatTile(string key, string picture, string scene) =>
        Tile(
            picture,
            scene,
            FlatWidth,
            FlatHeight,
            Ui.Box("Words", FlatWidth, FlatHeight).Placing(Pivot.Left, Words(key, FlatWordsWidth, lines: 2, FlatCaptionWidth), TileInset)
        );

    private static SceneObject Words(string key, float width, int lines, float? captionWidth = null) =>
        Ui.Column(
            Space.None,
            Pivot.Left,
            Ui.Heading(key, width, Pivot.Left),
            Ui.Caption($"{key}.about", captionWidth ?? width, lines, Pivot.TopLeft)
        );

    /// <param name="move">
    /// For a tile that grows with a taller window, its own move: its picture keeps its shape and its place at the top, where cut at
    /// its sides it would lose the frame drawn in it, and the tile's night below it, and its frame, grow instead.
    /// </param>
    private static SceneObject Tile(string picture, string scene, float width, float height, SceneObject words, float? move = null) =>
        Ui.Box(
                $"{scene}Tile",
                width,
                height,
                Ui.Glow(width, height, Palette.Chosen.WithAlpha(0f)).Get(out Widget glow),
                move is null ? null : Ui.Sprite(Sprites.Rounded, width, height, Palette.Night),
                move is { } own
                    ? Ui.Stack(
                            Ui.Picture(picture, width, height).Get(out Widget art),
                            // The frame drawn along the picture's foot and round its lower corners would cross the grown tile;
                            // the picture's own night there hides it.
                            Ui.Sprite(Sprites.Solid, width, PictureFoot, Palette.Night).At(0f, (PictureFoot - height) / 2f, -1f)
                        )
                        .With(new SpareHeight { Move = own - HeroShare / 4f })
                    : Ui.Picture(picture, width, height).Get(out art),
                move is null ? null : Ui.Sprite(Sprites.Outline, width, height, Palette.Edge).Named(FrameName).At(0f, 0f, -2f)
            )
            .Shadowed()
            .Reacting(
                Ui.Sprite(Sprites.Outline, width, height, Palette.Chosen.WithAlpha(0f)).As(out var rim).RequireComponent<SpriteWidget>(),
                words
            )
            .Holding(rim)
            .Set<ImageButton>(button => button.HoverSprite = button.PressedSprite = button.DisabledSprite = Sprites.Outline)
            .With(new TileHighlight { Art = art, Lights = [glow, rim.RequireComponent<Widget>()] })
            .LeadingTo(scene);
}
