/*
 * Shows one frame state at a time, either a column of choice buttons or a deck's picture, name and
 * colours. Assigning a new state to Frame runs SetupFrame, which fills the matching widgets,
 * switches the visible parts through Display, then places the frame and pops it in. The horizontal
 * position is read during that run, so a caller sets xPositionOfInnerFrame before Frame, as the
 * tutorial view does.
 */
using System.Globalization;

namespace jux.tutorial;

/// <summary>The frame beside the speakers, which shows a column of choices or a deck.</summary>
public sealed class NUXInnerFrameController : Behaviour
{
    private const float PopSeconds = 0.25f;
    private const float PoppedFrom = 0.1f;
    /// <summary>
    /// Takes the deck's name, the caption and the caption's size, in that order; the size tag makes
    /// only the second line smaller.
    /// </summary>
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

    /// <summary>
    /// Read only when a frame is set up; changing it later moves nothing until the next new state.
    /// </summary>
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
            // Leaves the mask transparent on every change, so SetupFrame must set Display before
            // it starts the fade to full alpha.
            Appearance.SetAlpha(gradientMask, 0f);
        }
    }

    /// <summary>A new frame state shows at once; the same one again, or none, is only kept.</summary>
    public NUXFrameState? Frame
    {
        get;
        set
        {
            // Compared before the field is overwritten, and by reference: a separate state object
            // with the same content counts as new and pops in again.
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
                // Shares the height among the choices: at 580, two get cells of 290 and four get
                // 145. The minimum of 1 avoids dividing by zero for an empty list.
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
            // Reached when the state found no deck by its name: the frame still opens, with
            // picture and labels left as they were.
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
