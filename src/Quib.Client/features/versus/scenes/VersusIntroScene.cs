using jux.avatar;

namespace jux.versus;

/// <summary>The two players face each other, the opponent on the left and the player on the right, with a bar between them.</summary>
public static class VersusIntroScene
{
    private const float SideOffset = 360f;
    private const float AvatarWidth = 200f;
    private const float NameWidth = 380f;
    private const float BoxSize = 120f;
    private const float BarWidth = 1500f;
    private const float BarHeight = 96f;
    private const float BadgeSize = 150f;
    private const float SlideSeconds = 0.45f;

    private static readonly TextLook vs = new(TypeSize.Title * 1.6f, Palette.Ink, IsDisplay: true, IsBold: true);
    private static readonly TextLook name = new(TypeSize.Title, Palette.Text, IsDisplay: true);

    [Scene(SceneNames.VersusScreen)]
    public static SceneObject Build()
    {
        var (left, leftView, leftAvatar) = Side("Opponent", -SideOffset, Palette.OpponentSide);
        var (right, rightView, rightAvatar) = Side("Player", SideOffset, Palette.OwnSide);
        var bar = new SceneObject(
            "Battlebar",
            Ui.Sprite(Sprites.Solid, BarWidth, BarHeight, Palette.Night.WithAlpha(0.8f)).At(0f, 0f, 3f),
            Ui.Sprite(Sprites.Divider, BarWidth, 2f, Palette.Brass).At(0f, BarHeight / 2f, 2f),
            Ui.Sprite(Sprites.Divider, BarWidth, 2f, Palette.Brass).At(0f, -BarHeight / 2f, 2f)
        );
        var ring = Ui.Picture(null, BadgeSize, BadgeSize).Named("IconRing").Get(out TextureWidget ringPicture);
        var badge = Ui.Stack(
                Ui.Sprite(Sprites.Halo, BadgeSize * 1.8f, BadgeSize * 1.8f, Palette.Brass.WithAlpha(0.7f)),
                Ui.Sprite(Sprites.Disc, BadgeSize, BadgeSize, Palette.Brass),
                ring,
                Ui.Text(VersusTexts.Versus, vs, BadgeSize)
            )
            .Named("Badge");
        var city = Ui.Icon(Icons.Crown, ControlSize.Icon * 2f, Palette.Chosen)
            .Named("City")
            .At(0f, BadgeSize / 2f + Space.Large)
            .Inactive();
        var slide = new AnimationClip("Slide", SlideSeconds)
            .MoveX("Battlebar", (0f, -BarWidth), (SlideSeconds, 0f, Easing.OutCubic))
            .Scale("Badge", (0f, 0.2f), (SlideSeconds, 1f, Easing.OutBack))
            .MoveX("Opponent", (0f, -SideOffset - AvatarWidth * 2f), (SlideSeconds, -SideOffset, Easing.OutCubic))
            .MoveX("Player", (0f, SideOffset + AvatarWidth * 2f), (SlideSeconds, SideOffset, Easing.OutCubic));
        var ground = Ui.Picture(ArtNames.MenuBackground, 1f, 1f).Named("Ground").At(0f, 0f, ScreenDepth.Background).With<CoverScreen>();
        var stage = new SceneObject("Stage", bar, left, right, badge.At(0f, 0f, -1f), city)
            .With(out ClipPlayer clips, new ClipPlayer(slide))
            .With(
                new VersusScreenView
                {
                    City = city,
                    background = ground.RequireComponent<TextureWidget>(),
                    iconRingTexture = ringPicture,
                    lPlayerView = leftView,
                    rPlayerView = rightView,
                    lAvatar = leftAvatar,
                    rAvatar = rightAvatar,
                    battlebarSlideAnimation = clips,
                }
            );
        return Ui.Screen(SceneNames.VersusScreen, (string?)null, ground, stage);
    }

    private static (SceneObject Root, VersusPlayerView View, AvatarRendererProgressWatcher Avatar) Side(string side, float x, Color colour)
    {
        var avatar = AvatarScenes.Picture("Avatar", AvatarWidth);
        var box = Ui.Picture(null, BoxSize, BoxSize).Named("DeckBox").Get(out TextureWidget whole);
        var leftHalf = Ui.Picture(null, BoxSize / 2f, BoxSize)
            .Named("DeckBoxLeft")
            .Get(out TextureWidget leftPicture)
            .At(-BoxSize / 4f, 0f);
        var rightHalf = Ui.Picture(null, BoxSize / 2f, BoxSize)
            .Named("DeckBoxRight")
            .Get(out TextureWidget rightPicture)
            .At(BoxSize / 4f, 0f);
        AssetBundleTexture loader(TextureWidget widget) => new() { Texture = widget, RunOnStart = false };
        var (boxLoader, leftLoader, rightLoader) = (loader(whole), loader(leftPicture), loader(rightPicture));
        var view = new VersusPlayerView
        {
            deckBox = boxLoader,
            leftDeckBox = leftLoader,
            rightDeckBox = rightLoader,
        };
        var root = Ui.Column(
                Space.Medium,
                avatar,
                Ui.Text(null, name, NameWidth).Named("Name").Get(out JuxFTPTextArea shownName),
                Ui.Sprite(Sprites.Divider, NameWidth / 2f, 2f, colour),
                Ui.Row(
                    Space.Large,
                    Ui.Box(
                        "Boxes",
                        BoxSize,
                        BoxSize,
                        box.With(boxLoader),
                        leftHalf.With(leftLoader).Inactive(),
                        rightHalf.With(rightLoader).Inactive()
                    ),
                    Ui.Text(null, TextLook.Strong, NameWidth / 2f).Named("Streak").Get(out JuxFTPTextArea streak)
                )
            )
            .Named(side)
            .At(x, 0f, -2f);
        view.playerName = shownName;
        view.streakLabel = streak;
        return (root.With(view), view, avatar.GetComponent<AvatarRendererProgressWatcher>()!);
    }
}
