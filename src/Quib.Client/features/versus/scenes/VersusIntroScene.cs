using jux.avatar;

namespace jux.versus;

/// <summary>The two players face each other, the opponent on the left and the player on the right, with a bar between them.</summary>
public static class VersusIntroScene
{
    private const float SideOffset = 360f;
    private const float AvatarWidth = 200f;
    private const float NameWidth = 380f;

    // A name reaches further than the lines under it, towards the badge and the screen's edge, so that a computer player's name with
    // its "(computer)" keeps the title's size.
    private const float NameRoom = 480f;
    private const float BoxSize = 120f;
    private const float BarWidth = 1500f;
    private const float BarHeight = 96f;
    private const float BadgeSize = 150f;
    private const float SlideSeconds = 0.45f;
    private const float BubbleTextWidth = 420f;
    private const int BubbleLines = 4;
    private const float SideRuleHeight = 3f;
    public const string SideRuleName = "SideRule";
    private const float BubbleX = -SideOffset + AvatarWidth / 2f + Space.Large + BubbleTextWidth / 2f;
    private const float BubbleY = 230f;
    private const float BubbleGrowSeconds = 0.25f;
    private const float BubbleFadeSeconds = 0.3f;
    private const int MaxStars = 4;
    private const float StarSize = 28f;

    /// <summary>A trainer speaks at a steady pace, quick enough to read along.</summary>
    private const float LettersPerMinute = 1500f;

    private static readonly TextLook vs = new(TypeSize.Title * 1.6f, Palette.Ink, IsDisplay: true, IsBold: true);
    private static readonly TextLook name = new(TypeSize.Title, Palette.Text, IsDisplay: true);
    private static readonly TextLook spoken = new(TypeSize.Body, Palette.Ink);

    [Scene(SceneNames.VersusScreen)]
    public static SceneObject Build()
    {
        var (left, leftView) = Side("Opponent", -SideOffset, Palette.OpponentSide);
        var (right, rightView) = Side("Player", SideOffset, Palette.OwnSide);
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
        var clips = new ClipPlayer(slide);
        var (speech, bubble) = SpeechBubble(clips);
        var view = new VersusScreenView
        {
            City = city,
            background = ground.RequireComponent<TextureWidget>(),
            iconRingTexture = ringPicture,
            speechBubble = bubble,
            lPlayerView = leftView,
            rPlayerView = rightView,
            battlebarSlideAnimation = clips,
        };
        // A tap anywhere moves a trainer's lines on.
        var tapCatcher = Ui.Sprite(Sprites.Solid, 1f, 1f, Color.Clear)
            .Named("Tap")
            .At(0f, 0f, ScreenDepth.Background / 2f)
            .With(new BoxCollider(), new WidgetStretch(), new ButtonDelegate { Triggered = { view.OnClick } });
        var stage = new SceneObject("Stage", tapCatcher, bar, left, right, badge.At(0f, 0f, -1f), city, speech).With(clips, view);
        return Ui.Screen(SceneNames.VersusScreen, (string?)null, ground, stage);
    }

    /// <summary>
    /// The trainer's speech: a parchment bubble beside the opponent, its tail
    /// towards the opponent, which grows to its line, and the text typed into it.
    /// </summary>
    private static (SceneObject Root, VersusSpeechBubble Bubble) SpeechBubble(ClipPlayer entrance)
    {
        SceneObject line(string named) =>
            Ui.TextArea<UIAdditiveAnimatedLabel>(null, spoken, BubbleTextWidth, BubbleLines, Pivot.TopLeft)
                .Named(named)
                .Set<UIAdditiveAnimatedLabel>(label => (label.MaxLineCount, label.AnimationsPerMinute) = (BubbleLines, LettersPerMinute))
                .Inactive();
        // The trainer who speaks stands on the bubble's left.
        var shape = Ui.SpeechBubble(1f, 1f, speakerOnTheLeft: true, growsToItsLines: true)
            .With(
                new TweenScale
                {
                    Duration = BubbleGrowSeconds,
                    Easing = Easing.OutBack,
                    Enabled = false,
                }
            );
        var label = line("Line").Get(out UIAdditiveAnimatedLabel typed);
        var measure = line("Measure").Get(out UIAdditiveAnimatedLabel measuring);
        var bubble = new VersusSpeechBubble
        {
            label = typed,
            labelForMeasure = measuring,
            bubble = shape,
            bubbleAnimation = shape.RequireComponent<TweenScale>(),
            waitForAnimation = entrance,
            BottomPadding = Space.Medium,
            TopPadding = Space.Medium,
            LeftPadding = Space.Large * 2f,
        };
        var root = new SceneObject("SpeechBubble", shape, label, measure)
            .At(BubbleX, BubbleY, -4f)
            .With(
                new Panel { Alpha = 0f },
                new TweenAlpha
                {
                    From = 0f,
                    To = 1f,
                    Duration = BubbleFadeSeconds,
                    Easing = Easing.OutQuad,
                    Enabled = false,
                }
            )
            .Get(out TweenAlpha fade)
            .With(bubble);
        bubble.bubbleFadeIn = fade;
        return (root, bubble);
    }

    /// <summary>Four stars, lit up to those won from the trainer; hidden unless the match is against a trainer.</summary>
    private static SceneObject StarRow(SetVersusAvatarTCStarProgress progress)
    {
        var stars = Enumerable
            .Range(0, MaxStars)
            .Select(index => Ui.Icon(Icons.Star, StarSize, Palette.Chosen).Named($"Star{index}"))
            .ToArray();
        progress.stars = [.. stars.Select(star => star.RequireComponent<SpriteWidget>())];
        // Beside the stars, whether the player's deck has already beaten this trainer.
        var beaten = Ui.Icon(Icons.Versus, StarSize, Palette.Brass).Named("Beaten").Get(out SpriteWidget mark);
        return Ui.Row(Space.Small, [.. stars, beaten])
            .Named("TrainerStars")
            .With(progress, new SetSpriteFromTCOpponentBeaten { sprite = mark })
            .Inactive();
    }

    /// <summary>The cards that the player's deck has unlocked in the trainer challenge, as a count and a bar.</summary>
    private static SceneObject UnlockProgress()
    {
        var width = NameWidth / 2f;
        return Ui.Column(
                Space.Tiny,
                Ui.Caption(VersusTexts.DeckUnlocks, width),
                Ui.Text(null, TextLook.Strong, width).Named("UnlockCount").Get(out JuxFTPTextArea count),
                Ui.ProgressBar(width).Named("UnlockBar").Get(out WidgetSlider bar)
            )
            .Named("TrainerDeckUnlocks")
            .With(
                new SetVersusAvatarTCDeckUnlockProgressLabel { label = count },
                new SetVersusAvatarTCDeckUnlockProgressSlider { progressSlider = bar }
            )
            .Inactive();
    }

    private static (SceneObject Root, VersusPlayerView View) Side(string side, float x, Color colour)
    {
        var avatar = AvatarScenes.Picture("Avatar", AvatarWidth);
        var watcher = avatar.RequireComponent<AvatarRendererProgressWatcher>();
        avatar.With(
            new VersusAvatarView
            {
                playerTexture = watcher.bodyTexture,
                progressWatcher = watcher,
                isPlayer = x > 0f,
                opponentPictureSize = Ui.SizeOf(watcher.bodyTexture.SceneObject),
            }
        );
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
        // Only the opponent's side can stand for a trainer.
        var trainerStars = x < 0f ? new SetVersusAvatarTCStarProgress() : null;
        var stars = trainerStars is null ? null : StarRow(trainerStars);
        // The player's side of a trainer match shows instead how far the deck has come in unlocking its cards.
        var unlocks = x > 0f ? UnlockProgress() : null;
        var view = new VersusPlayerView
        {
            deckBox = boxLoader,
            leftDeckBox = leftLoader,
            rightDeckBox = rightLoader,
        };
        var root = Ui.Column(
                Space.Medium,
                avatar,
                Ui.Text(null, name, NameRoom).Named("Name").Get(out JuxFTPTextArea shownName),
                // A short rule in the side's colour, drawn from a white sprite: the divider's own dark teal, tinted, all but vanished
                // into the backdrop.
                Ui.Sprite(Sprites.Solid, NameWidth / 2f, SideRuleHeight, colour).Named(SideRuleName),
                // Name, deck box and win streak stand centred one under the other; a trainer match's stars or unlocked cards stand
                // beside the deck box instead of the streak, on the side towards the middle of the screen.
                Ui.Box(
                    "DeckRow",
                    BoxSize,
                    BoxSize,
                    Ui.Box(
                        "Boxes",
                        BoxSize,
                        BoxSize,
                        box.With(boxLoader),
                        leftHalf.With(leftLoader).Inactive(),
                        rightHalf.With(rightLoader).Inactive()
                    ),
                    Ui.Box("Record", NameWidth / 2f, BoxSize, stars, unlocks)
                        .At(-MathF.Sign(x) * (BoxSize / 2f + Space.Large + NameWidth / 4f), 0f)
                ),
                Ui.Text(null, TextLook.Strong, NameWidth).Named("Streak").Get(out JuxFTPTextArea streak)
            )
            .Named(side)
            .At(x, 0f, -2f);
        view.playerName = shownName;
        view.streakLabel = streak;
        // A versus match shows the win streak; a trainer's side shows the stars already won from that trainer instead.
        var match = new SetActiveFromVersusMatchType { versusItems = [streak.SceneObject] };
        if (trainerStars is not null)
            match.trainerChallengeItems = [stars!];
        if (unlocks is not null)
            match.trainerChallengeItems = [unlocks];
        return (root.With(view, match), view);
    }
}
