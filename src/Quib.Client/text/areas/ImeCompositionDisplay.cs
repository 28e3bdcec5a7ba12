namespace FreeTypePlugin;

/// <summary>Shows the words that an input method is composing, on a background that fits them.</summary>
public sealed class ImeCompositionDisplay : Behaviour, IFHWElement, ImeCompositionDisplay.ISizeProperty
{
    [Authored]
    public FreeTypePluginTextArea Composition = null!;

    [Authored]
    public NineSliceStretchable Background = null!;

    [Authored]
    public float BackgroundWidthPadding;

    [Authored]
    public float BackgroundHeightPadding;

    /// <summary>Something whose size can be read.</summary>
    public interface ISizeProperty
    {
        Vector3 Size { get; }
    }

    public string? Text
    {
        get => Composition.Text;
        set
        {
            if (value == Composition.Text)
                return;

            // The area is dirty now, so it measures the new words at once.
            Composition.Text = value;
            Background.Size = new(Composition.Width + BackgroundWidthPadding, Composition.Height + BackgroundHeightPadding);
        }
    }

    public Vector3 Size => new(Background.Size.X, Background.Size.Y, 0f);
}
