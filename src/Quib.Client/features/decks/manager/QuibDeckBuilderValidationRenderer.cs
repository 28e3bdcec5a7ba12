namespace jux.decks;

/// <summary>One format's mark beside a deck: a green tick and text when the deck may be played in it, a red cross when not.</summary>
public sealed class QuibDeckBuilderValidationRenderer : Behaviour
{
    public static readonly Color ValidColor = Palette.Success;

    // Lighter than the danger colour of buttons, so that small text still reads on the panel.
    public static readonly Color InvalidColor = Color.FromRgb(0xF4978A);

    [Authored]
    public SpriteWidget icon = null!;

    [Authored]
    public JuxFTPTextArea validationText = null!;

    public bool isValid { get; private set; }

    public bool Show { get; private set; } = true;

    public void SetShow(bool value)
    {
        Show = value;
        icon.SceneObject.SetActive(value);
        validationText.SceneObject.SetActive(value);
    }

    public void SetisValid(bool value)
    {
        isValid = value;
        if (!Show)
            SetShow(true);
        validationText.Color = icon.Color = value ? ValidColor : InvalidColor;
        icon.SpriteName = value ? Icons.Check : Icons.Close;
    }

    public void updateDisplay() => SetShow(!Show);
}
