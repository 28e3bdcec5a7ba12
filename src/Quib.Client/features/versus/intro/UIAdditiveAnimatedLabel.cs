namespace jux.versus;

/// <summary>
/// A text that shows a fixed part at once and types the rest out after it. Changing either part starts the typing again; without
/// a part to type, the fixed part stands alone.
/// </summary>
public sealed class UIAdditiveAnimatedLabel : FTPAnimatedText
{
    /// <summary>The text of a part that holds nothing.</summary>
    public const string DefaultText = "";

    [Authored(Optional = true)]
    public string _additiveText = DefaultText;

    public string AdditiveText
    {
        get => _additiveText;
        set
        {
            _additiveText = value;
            animate();
        }
    }

    /// <summary>Shows the fixed part and types the other after it, even when neither has changed.</summary>
    public void ShowLine(string additive, string animated)
    {
        _additiveText = additive;
        if (AnimatedText == animated)
            animate();
        else
            SetAnimatedText(animated);
    }

    /// <summary>Ends the typing with the whole text standing, without saying that the typing is done.</summary>
    public void CompleteNow()
    {
        _additiveText += AnimatedText;
        SetAnimatedText(DefaultText);
    }

    protected override void animatedTextChanged(string? value) => animate();

    private void animate()
    {
        if (string.IsNullOrEmpty(AnimatedText))
        {
            StopAllRoutines();
            IsAnimating = false;
            Text = AdditiveText;
            return;
        }
        Reveal(AdditiveText, AnimatedText);
    }
}
