/*
 * Builds two nested objects: an outer one that carries the instruction control, and a holder of
 * the visible parts, which the control receives as its background along with the text label.
 */
namespace jux.tutorial;

/// <summary>A screen tutorial's instruction panel: a parchment strip with the guide's portrait, folded away until it has a text.</summary>
public static class InstructionPanel
{
    private const float Width = 560f;
    private const float Height = 88f;
    private const float PortraitSize = 64f;
    private const int Lines = 2;

    public static SceneObject Build()
    {
        // The three gaps are the left margin, the space between portrait and text, and the right
        // margin; the offsets below place both by the same gap.
        var textWidth = Width - PortraitSize - 3f * Space.Large;
        var text = Ui.AnimatedText(new TextLook(TypeSize.Body, Palette.Ink), textWidth, Lines);
        var holder = new SceneObject(
            "Background",
            Ui.Shadow(Width, Height).At(0f, 0f, 1f),
            Ui.Sprite(Sprites.Parchment, Width, Height),
            Ui.Sprite(Sprites.Ring, PortraitSize + 8f, PortraitSize + 8f, Palette.Brass)
                .At(-Width / 2f + Space.Large + PortraitSize / 2f, 0f, -1f),
            Ui.Sprite(TutorArt.Portrait("tulk", "default"), PortraitSize, PortraitSize)
                .At(-Width / 2f + Space.Large + PortraitSize / 2f, 0f, -2f),
            text.At(Width / 2f - Space.Large - textWidth / 2f, 0f, -1f)
        );
        // Zero scale hides strip, portrait and text together, while the outer object keeps its own
        // scale.
        holder.Transform.LocalScale = Vector3.Zero;
        return new SceneObject("InstructionPanel", holder).With(
            new NUXTutorialSceneInstructionControl { TextLabel = text.GetComponentInChildren<FTPAnimatedText>()!, Background = holder }
        );
    }
}
