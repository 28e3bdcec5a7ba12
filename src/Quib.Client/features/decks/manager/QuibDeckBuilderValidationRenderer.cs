namespace jux.decks;

/// <summary>One format's mark beside a deck: a green tick and text when the deck may be played in it, a red cross when not.</summary>
public sealed class QuibDeckBuilderValidationRenderer : Behaviour
{
    public static readonly Color ValidColor = new(0.64f, 0.95f, 0.24f, 1f);
    public static readonly Color InvalidColor = new(0.92f, 0f, 0f, 1f);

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
        validationText.Color = value ? ValidColor : InvalidColor;
        icon.SpriteName = value ? Icons.Check : Icons.Close;
    }

    public void updateDisplay() => SetShow(!Show);
}
