namespace jux.tutorial;

/// <summary>
/// The stage on which two figures speak to the player, the tutorial's and training's: on each side a figure on a halo in its side's colour,
/// its name under its portrait, and a speech bubble towards the middle that the side's dialog controller types out. The figures stand too
/// near each other for two bubbles side by side, so they speak at two heights a whole bubble apart, so that two bubbles of the most lines
/// do not meet: the side that opens the stage's dialogues speaks above the face and the other one below, so that they read downwards.
/// </summary>
/// <param name="PortraitSize">The side of a figure's portrait.</param>
/// <param name="BubbleWidth">The width of a bubble.</param>
/// <param name="BubbleHeight">
/// The height of a bubble of the most lines; one of fewer lines is as much shorter, about the same middle.
/// </param>
/// <param name="BubbleLines">The most lines that a bubble holds.</param>
/// <param name="BubbleX">How far a bubble's middle stands towards the middle from its speaker's.</param>
/// <param name="LeftSpeaksFirst">Whether the stage's dialogues open with the left figure, whose bubble then stands the higher.</param>
public sealed record SpeakerStage(
    float PortraitSize,
    float BubbleWidth,
    float BubbleHeight,
    int BubbleLines,
    float BubbleX,
    bool LeftSpeaksFirst = false
)
{
    private const float HaloScale = 1.4f;
    private const float HaloAlpha = 0.6f;

    private static readonly TextLook spoken = new(TypeSize.Body, Palette.Ink);

    /// <summary>How far a bubble's middle stands above or below its speaker's face.</summary>
    public float BubbleLift => BubbleHeight / 2f;

    /// <summary>The heading under a portrait that names its figure: from a key, or null when code fills it in.</summary>
    public SceneObject Name(string? key) => Ui.Heading(key, PortraitSize + Space.Huge);

    /// <summary>A figure: a portrait with its name under it.</summary>
    public SceneObject Figure(string name, SceneObject portrait, SceneObject caption) =>
        new(name, portrait, caption.At(0f, -PortraitSize / 2f - Space.Medium));

    /// <summary>
    /// One side, its figure's face at (<paramref name="x"/>, <paramref name="y"/>); the left one is the guide's, in the player's colour.
    /// </summary>
    public (SceneObject Root, NUXFullScreenDialogController Dialog) Side(string name, float x, float y, SceneObject figure)
    {
        var onTheLeft = x < 0f;
        var bubble = Ui.SpeechBubble(BubbleWidth, BubbleHeight, speakerOnTheLeft: onTheLeft, growsToItsLines: true);
        var line = Ui.AnimatedText(spoken, BubbleWidth - 2f * Space.Medium, BubbleLines).Named("Line");
        var dialog = new NUXFullScreenDialogController
        {
            dialogBG = bubble,
            dialogLabel = line.GetComponentInChildren<FTPAnimatedText>()!,
            character = figure,
            charVisibleXPos = 0f,
            LineHeight = spoken.LineHeight,
            Lines = BubbleLines,
        };
        var halo = (onTheLeft ? Palette.OwnSide : Palette.OpponentSide).WithAlpha(HaloAlpha);
        var root = new SceneObject(
            name,
            Ui.Sprite(Sprites.Halo, PortraitSize * HaloScale, PortraitSize * HaloScale, halo),
            figure,
            new SceneObject("Speech", bubble, line.At(0f, 0f, -1f)).At(
                onTheLeft ? BubbleX : -BubbleX,
                onTheLeft == LeftSpeaksFirst ? BubbleLift : -BubbleLift,
                -2f
            )
        )
            .At(x, y)
            .With(dialog);
        return (root, dialog);
    }
}
