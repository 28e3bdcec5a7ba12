using System.Globalization;

namespace jux.tutorial;

/// <summary>The row of a step's buttons: made from the step's transitions, shown once its dialogue is said, or run by themselves.</summary>
public sealed class NUXFullScreenButtonsController : Behaviour
{
    private const float PopSeconds = 0.25f;
    private const float PoppedFrom = 0.1f;
    private const float HiddenStepSeconds = 0.5f;

    [Authored]
    public NUXSceneButton buttonTemplate = null!;

    [Authored]
    public WidgetGrid buttonGrid = null!;

    private NUXSceneButton[] activeButtons = [];

    public NUXFullScreenStep.ButtonDisplay ButtonDisplay { get; set; }

    public IReadOnlyList<NUXSceneButton> ActiveButtons => activeButtons;

    /// <summary>
    /// Whether the step's choices ask the player to pick one in the frame; set before <see cref="ButtonChoices"/>. Return presses the
    /// row's button only when it is the row's only one and the frame offers no choice beside it, so that the key never picks for the
    /// player between ways on; Escape presses it too when that button leaves the game.
    /// </summary>
    public bool ChoosingInFrame { get; set; }

    /// <summary>Makes one button for each transition, in order, in place of the old ones.</summary>
    public NUXButtonTransition[] ButtonChoices
    {
        get;
        set
        {
            field = value;
            foreach (var old in activeButtons)
                old.SceneObject.Destroy();
            activeButtons = new NUXSceneButton[value.Length];
            for (var index = 0; index < value.Length; index++)
            {
                var button = buttonTemplate.Instantiate(Transform);
                button.SceneObject.SetActive(true);
                button.Choice = value[index];
                button.Transform.LocalScale = new(PoppedFrom, PoppedFrom, 1f);
                button.SceneObject.ScaleTo(Vector3.One, PopSeconds, Easing.OutBack);
                activeButtons[index] = button;
            }
            if (activeButtons is [var only] && !ChoosingInFrame)
            {
                only.SceneObject.AddComponent(new KeyBinding { Key = Key.Return });
                // A farewell has no way back, so Escape, the key of leaving, takes its one way out as well.
                if (only.Choice is NUXQuitTransition)
                    only.SceneObject.AddComponent(new KeyBinding { Key = Key.Escape });
            }
            buttonGrid.Reposition();
        }
    } = [];

    /// <summary>Set each time the step's awaited line is whole: the buttons show, or run by themselves.</summary>
    public bool ButtonsEnabled
    {
        get;
        set
        {
            field = value;
            switch (ButtonDisplay)
            {
                case NUXFullScreenStep.ButtonDisplay.HideUntilReady:
                    foreach (var button in activeButtons)
                        button.Shown.Show(value, value);
                    break;
                case NUXFullScreenStep.ButtonDisplay.StayHidden:
                    foreach (var button in activeButtons)
                    {
                        button.Shown.Show(false, false);
                        button.Pressed.IsEnabled = false;
                    }
                    StartRoutine(runHiddenButtons());
                    break;
            }
        }
    }

    /// <summary>A step whose only button moves it on is also moved on by a press anywhere.</summary>
    public void AdvanceView()
    {
        if (ButtonChoices is [NUXAdvanceTransition advance])
            advance.Execute();
    }

    /// <summary>Whether a press anywhere would move the step on: its only button is an advance.</summary>
    public bool AdvancesOnPress => ButtonChoices is [NUXAdvanceTransition];

    private IEnumerator runHiddenButtons()
    {
        yield return new WaitForSeconds(HiddenStepSeconds);
        foreach (var button in activeButtons.ToArray())
        {
            if (ButtonsEnabled)
                button.Choice?.Execute();
        }
    }
}

/// <summary>One button of a scenario, which runs its transition once. It can be pressed exactly while its caption shows.</summary>
public sealed class NUXSceneButton : Subscriber<TrainingRewardsModel>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public UIAdvancedImageButton Shown = null!;

    [Authored]
    public ButtonBase Pressed = null!;

    private bool colliderState = true;
    private NUXFullScreenSceneState? sceneState;

    public NUXButtonTransition? Choice
    {
        get;
        set
        {
            field = value;
            label.Text = value?.buttonLabel;
        }
    }

    protected override void modelChanged() => sceneState = Data.TryGetOne<NUXFullScreenSceneState>();

    protected override void update()
    {
        base.update();
        if (label.Enabled == colliderState)
            return;
        colliderState = label.Enabled;
        Pressed.GetComponent<Collider>()?.Enabled = colliderState;
        Pressed.IsEnabled = colliderState;
    }

    /// <summary>Runs the choice once; with training rewards still to show on the last step it only says that the scene may end.</summary>
    public void OnClicked()
    {
        if (Choice is not { } choice)
            return;
        if (Model is { HasPendingRewards: true } && sceneState is { IsOnLastStep: true })
        {
            sceneState.SetInterstitialCompleteWithPendingRewards(true);
            return;
        }
        Choice = null;
        label.Text = choice.buttonLabel;
        choice.Execute();
    }
}

/// <summary>The frame beside the speakers, which shows a column of choices or a deck.</summary>
public sealed class NUXInnerFrameController : Behaviour
{
    private const float PopSeconds = 0.25f;
    private const float PoppedFrom = 0.1f;
    private const string DeckNameFormat = "{0}\n<size={2}>{1}</size>";

    /// <summary>The line under the deck's name is written at the body's size, under the heading's.</summary>
    private static readonly float CaptionSize = TypeSize.Body / JuxFTPTextArea.UnitsPerLayoutPixel;

    public static readonly Color DeckNameColor = new(1f, 0.6f, 0.16f, 1f);

    public enum FrameState
    {
        NONE = 0,
        ButtonSet = 1,
        Deck = 2,
    }

    [Authored]
    public WidgetGrid buttonGrid = null!;

    [Authored]
    public NUXSceneButton buttonTemplate = null!;

    [Authored]
    public SceneObject background = null!;

    [Authored]
    public SceneObject deckImage = null!;

    [Authored]
    public AssetBundleTexture assetBundleTexture = null!;

    [Authored]
    public JuxFTPTextArea nameLabel = null!;

    [Authored]
    public JuxFTPTextArea colorLabel = null!;

    [Authored]
    public SceneObject colorsFrame = null!;

    [Authored]
    public SceneObject gradientMask = null!;

    public float xPositionOfInnerFrame;
    public float gridHeight = 580f;

    public FrameState Display
    {
        get;
        set
        {
            field = value;
            background.SetActive(value != FrameState.NONE);
            buttonGrid.SceneObject.SetActive(value == FrameState.ButtonSet);
            foreach (var part in (SceneObject[])[deckImage, nameLabel.SceneObject, colorLabel.SceneObject, colorsFrame])
                part.SetActive(value == FrameState.Deck);
            gradientMask.SetActive(value != FrameState.NONE);
            Appearance.SetAlpha(gradientMask, 0f);
        }
    }

    /// <summary>A new frame state shows at once; the same one again, or none, is only kept.</summary>
    public NUXFrameState? Frame
    {
        get;
        set
        {
            var shown = value is not null && value != field;
            field = value;
            if (shown)
                SetupFrame(value!);
        }
    }

    protected override void OnCreate() => Display = FrameState.NONE;

    public void SetupFrame(NUXFrameState state)
    {
        switch (state)
        {
            case NUXChoiceFrameState choices:
                foreach (var choice in choices.choices)
                {
                    var button = buttonTemplate.Instantiate(buttonGrid.Transform);
                    button.SceneObject.SetActive(true);
                    button.Choice = choice;
                }
                buttonGrid.CellSize = buttonGrid.CellSize with { Y = gridHeight / Math.Max(1, choices.choices.Length) };
                buttonGrid.Reposition();
                Display = FrameState.ButtonSet;
                break;
            case NUXDeckFrameState { deckItem: { } deck }:
                assetBundleTexture.LoadAsset(deck.DeckImage);
                nameLabel.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    DeckNameFormat,
                    deck.Name,
                    L.LT(TutorialTexts.DeckFrameCaption),
                    CaptionSize
                );
                nameLabel.Color = DeckNameColor;
                colorLabel.Text = deck.Colors.ToLowerInvariant();
                Display = FrameState.Deck;
                break;
            case NUXDeckFrameState:
                Display = FrameState.Deck;
                break;
        }
        Transform.LocalPosition = Transform.LocalPosition with { X = xPositionOfInnerFrame };
        Transform.LocalScale = new(PoppedFrom, PoppedFrom, 1f);
        SceneObject.ScaleTo(Vector3.One, PopSeconds, Easing.OutBack);
        gradientMask.FadeTo(1f, PopSeconds);
    }
}

/// <summary>How far the tutorial scene has come: its scenario, and whether its last step was left with training rewards to show.</summary>
public sealed class NUXFullScreenSceneState(NUXFullScreenModel? model) : PvESceneState
{
    public NUXFullScreenModel? Model { get; } = model;

    public bool InterstitialCompleteWithPendingRewards { get; private set; }

    public override bool IntroductionComplete => InterstitialCompleteWithPendingRewards;

    public bool IsOnLastStep => Model is { } scenario && scenario.steps.Length == scenario.currentStep.Value + 1;

    public void SetInterstitialCompleteWithPendingRewards(bool complete)
    {
        InterstitialCompleteWithPendingRewards = complete;
        changed();
    }
}
