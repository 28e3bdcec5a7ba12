namespace jux.playmat;

/// <summary>
/// Borrows the continue button of its object while a card is held up to be read, so that a click skips the reveal ahead rather than
/// sending anything, and gives the button back as it was afterwards.
/// </summary>
public sealed class RevealCardButton : Behaviour
{
    private PlaymatContinueButton continueButton = null!;
    private CardRevealAnimation? animator;
    private SavedButtonState? savedState;

    public CardRevealAnimation? Animation => animator;

    public void switchToUseRevealCardAnimation(CardRevealAnimation animation)
    {
        animator = animation;
        savedState = new SavedButtonState
        {
            labelText = continueButton.Text,
            message = continueButton.message,
            enabled = continueButton.ButtonEnabled,
        };
        continueButton.message = PlaymatContinueButton.NoMessage;
    }

    /// <summary>The card is shown: the button offers to skip it.</summary>
    public void Present()
    {
        continueButton.SetButtonEnabled(true);
        continueButton.Text = L.LT(ChoiceTexts.NextSkip);
    }

    public void endRevealCardAnimation()
    {
        animator = null;
        if (savedState is not { } saved)
            return;
        continueButton.SetButtonEnabled(saved.enabled);
        continueButton.Text = saved.labelText;
        continueButton.message = saved.message ?? PlaymatContinueButton.NoMessage;
        savedState = null;
    }

    public void OnClick() => animator?.handleSkip();

    protected override void OnCreate() => continueButton = this.GetComponentOrThrow<PlaymatContinueButton>();
}
