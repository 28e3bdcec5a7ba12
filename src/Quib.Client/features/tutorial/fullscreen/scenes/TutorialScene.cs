using System.Globalization;
using jux.versus;

namespace jux.tutorial;

/// <summary>
/// The tutorial scene: Tulk, the Society's warden, on the left; the trainer of the next tutorial game steps in on the right; each speaks
/// in a bubble towards the middle, the trainer's at the height of the face and Tulk's lower. A frame beside them can show a deck or a
/// column of choices, and the step's buttons sit below.
/// </summary>
public static class TutorialScene
{
    public const string FallthroughName = "Fallthrough";

    /// <summary>
    /// Each figure stands where the frame stands when it takes that side's place, near enough the middle that a lone speaker's bubble
    /// leaves no wide empty stage between it and the silent figure.
    /// </summary>
    private const float SideX = NUXFullScreenView.InnerFrameX;

    private const float StageY = 30f;
    private const float PortraitSize = 200f;
    private const float HeaderY = 284f;

    /// <summary>The room of the header's title and of the hint under the buttons, wider than the stage between the figures.</summary>
    private const float HeaderWidth = 920f;
    private const float HeaderIcon = 28f;
    private const float ButtonsY = -238f;
    private const float ButtonWidth = 200f;
    private const float ButtonHeight = 52f;
    private const float HintY = -300f;
    private const float FrameWidth = 300f;
    private const float FrameHeight = 380f;
    private const float ChoiceWidth = 240f;
    private const float ChoicesHeight = 300f;
    private const float DeckSize = 150f;
    private const float IntroSeconds = 0.6f;
    private const float IntroFrom = 0.7f;
    private const string Host = "tulk";

    /// <summary>
    /// Tulk, on the left, opens every dialogue of these scenes that both figures speak in, so his bubble stands the higher.
    /// </summary>
    private static readonly SpeakerStage speakers = new(
        PortraitSize,
        BubbleWidth: 290f,
        BubbleHeight: 132f,
        BubbleLines: 5,
        BubbleX: 312f,
        LeftSpeaksFirst: true
    );

    [Scene(SceneNames.Tutorial)]
    public static SceneObject Build()
    {
        var (left, leftDialog) = speakers.Side("Host", -SideX, StageY, HostFigure());
        var (right, rightDialog) = speakers.Side("Trainer", SideX, StageY, TrainerFigures());

        var header = new NUXFullScreenHeaderController
        {
            headerSpriteMap = [("Training", Icons.Trophy), ("Welcome", Icons.Lantern), ("Decks", Icons.Deck), ("Versus", Icons.Versus)],
        };
        var heading = Ui.Column(
                Space.Tiny,
                Ui.Icon(Icons.Lantern, HeaderIcon, Palette.Brass).Get(out SpriteWidget headerSprite),
                Ui.Title(null, HeaderWidth).Get(out JuxFTPTextArea headerTitle)
            )
            .Named("Header")
            .With(header)
            .At(0f, HeaderY);
        (header.headerSprite, header.headerTitle) = (headerSprite, headerTitle);

        var buttons = new SceneObject("Buttons")
            .With(
                out JustifiedGrid buttonGrid,
                new JustifiedGrid { Arrangement = Orientation.Horizontal, CellSize = new(ButtonWidth + Space.Medium, ButtonHeight) }
            )
            .With(out NUXFullScreenButtonsController buttonsController, new NUXFullScreenButtonsController())
            .At(0f, ButtonsY, -2f);
        (buttonsController.buttonGrid, buttonsController.buttonTemplate) = (buttonGrid, SceneButton(ButtonWidth));

        var (frame, innerFrame) = InnerFrame();
        var introAnimator = Intro();
        var fallthrough = Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Night.WithAlpha(0f))
            .Named(FallthroughName)
            .With(new BoxCollider(), new WidgetStretch());
        var readOn = Ui.Caption(TutorialTexts.TapToContinue, HeaderWidth).At(0f, HintY);
        var view = new NUXFullScreenView
        {
            readOnHint = readOn,
            leftDialogController = leftDialog,
            rightDialogController = rightDialog,
            buttonsController = buttonsController,
            headerController = header,
            innerFrameController = innerFrame,
            introAnimator = introAnimator,
            clickFallthrough = fallthrough,
        };
        var stage = new SceneObject("Stage", fallthrough.At(0f, 0f, 2f), heading, left, right, frame.At(0f, StageY, -3f), buttons, readOn)
            .With(new SubscriptionProvider(), introAnimator, view)
            .With(new TutorialRewardsClaimer(), new TutorialRewardPresentation { view = view })
            .Tagged(Finder.TAG);
        return Ui.Screen(
            SceneNames.Tutorial,
            stage,
            SeasonPresentations.Presentations(
                TrainingTexts.RewardTitle,
                TrainingTexts.Earned,
                TrainingTexts.SeveralTitle,
                clickHint: TutorialTexts.TapToContinue
            )
        );
    }

    private static SceneObject HostFigure() =>
        speakers.Figure(
            "Figure",
            Ui.Sprite(TutorArt.Portrait(Host, TutorArt.Moods[1]), PortraitSize, PortraitSize).Named("Portrait"),
            speakers.Name(TutorialTexts.TulkName)
        );

    /// <summary>The trainers of the two tutorial games; the scenario's intro brings in one of them.</summary>
    private static SceneObject TrainerFigures() =>
        new SceneObject(
            "Figure",
            Trainer("First", TrainingWire.FirstTutorialTrainer),
            Trainer("Second", TrainingWire.SecondTutorialTrainer)
        );

    private static SceneObject Trainer(string name, string trainer) =>
        speakers
            .Figure(
                name,
                Ui.Picture(
                        string.Format(CultureInfo.InvariantCulture, ArtNames.TrainerPortraitPattern, trainer),
                        PortraitSize,
                        PortraitSize
                    )
                    .Named("Portrait"),
                speakers.Name(trainer)
            )
            .Inactive();

    /// <summary>Each intro brings its trainer in, growing out of the halo, and then holds still.</summary>
    private static Animator Intro() =>
        new(
            new AnimatorController()
                .State("Waiting")
                .To(NUXScripts.IntroAnimationA, When.True(NUXScripts.IntroAnimationA))
                .To(NUXScripts.IntroAnimationB, When.True(NUXScripts.IntroAnimationB))
                .State(IntroOf(NUXScripts.IntroAnimationA, "First", "Second"))
                .Then("Shown")
                .State(IntroOf(NUXScripts.IntroAnimationB, "Second", "First"))
                .Then("Shown")
                .State("Shown")
        );

    private static AnimationClip IntroOf(string name, string shown, string hidden) =>
        new AnimationClip(name, IntroSeconds)
            .Activate($"Trainer/Figure/{shown}", (0f, true))
            .Activate($"Trainer/Figure/{hidden}", (0f, false))
            .Fade("Trainer/Figure", (0f, 0f), (IntroSeconds, 1f))
            .Scale("Trainer/Figure", (0f, IntroFrom), (IntroSeconds, 1f, Easing.OutBack));

    /// <summary>A button of a step, made once for each of its transitions.</summary>
    private static NUXSceneButton SceneButton(float width)
    {
        var sceneButton = new NUXSceneButton();
        var button = Ui.PrimaryButton(null, width, icon: null, ButtonHeight)
            .Named("SceneButton")
            .With(new UIAdvancedImageButton())
            .OnClick(sceneButton.OnClicked);
        (sceneButton.label, sceneButton.Shown, sceneButton.Pressed) = (
            button.GetComponentInChildren<JuxFTPTextArea>()!,
            button.GetComponent<UIAdvancedImageButton>()!,
            button.GetComponent<ButtonBase>()!
        );
        return button.With(sceneButton).OnLayer(Ui.Layer).AsTemplate<NUXSceneButton>();
    }

    /// <summary>The frame: a panel that holds a column of choices, or a deck's box, name and colours.</summary>
    private static (SceneObject Root, NUXInnerFrameController Controller) InnerFrame()
    {
        var background = Ui.Sprite(Sprites.Panel, FrameWidth, FrameHeight).Named("Background");
        var mask = Ui.Sprite(Sprites.FadeDown, FrameWidth, FrameHeight, Palette.Night.WithAlpha(0.4f)).Named("Mask");
        var choices = new SceneObject("Choices")
            .With(out WidgetGrid grid, new WidgetGrid { Arrangement = Orientation.Vertical, CellSize = new(ChoiceWidth, ButtonHeight) })
            .At(0f, ChoicesHeight / 2f - ButtonHeight / 2f, -1f);
        var deck = Ui.Picture(null, DeckSize, DeckSize).Named("Deck").Get(out TextureWidget deckPicture).At(0f, Space.Huge * 2f, -1f);
        var loader = new AssetBundleTexture { Texture = deckPicture, RunOnStart = false };
        // The deck's name, and a line about it under it.
        var name = Ui.Text(null, TextLook.Heading, FrameWidth - Space.Large, lines: 2)
            .Get(out JuxFTPTextArea nameLabel)
            .At(0f, -DeckSize / 2f + Space.Medium, -1f);
        var colours = Ui.Caption(null, FrameWidth - Space.Large)
            .Get(out JuxFTPTextArea colorLabel)
            .At(0f, -DeckSize / 2f - Space.Huge, -1f);
        var coloursFrame = Ui.Sprite(Sprites.Pill, FrameWidth - Space.Huge, Space.Large, Palette.Ground)
            .Named("Colours")
            .At(0f, -DeckSize / 2f - Space.Huge, -0.5f);
        var controller = new NUXInnerFrameController
        {
            buttonGrid = grid,
            buttonTemplate = SceneButton(ChoiceWidth),
            background = background,
            deckImage = deck,
            assetBundleTexture = loader,
            nameLabel = nameLabel,
            colorLabel = colorLabel,
            colorsFrame = coloursFrame,
            gradientMask = mask,
            gridHeight = ChoicesHeight,
        };
        var root = new SceneObject(
            "InnerFrame",
            background,
            mask.At(0f, 0f, -0.2f),
            choices,
            deck.With(loader),
            name,
            coloursFrame,
            colours
        ).With(controller);
        return (root, controller);
    }
}
