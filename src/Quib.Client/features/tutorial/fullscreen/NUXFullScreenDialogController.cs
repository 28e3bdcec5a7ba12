namespace jux.tutorial;

/// <summary>
/// One side of a tutorial dialogue: a character and its speech bubble, whose text is typed in when the bubble has popped up.
/// </summary>
public sealed class NUXFullScreenDialogController : Behaviour
{
    private const float EnterSeconds = 0.5f;
    private const float PopSeconds = 0.25f;
    private const float ExitSeconds = 0.15f;
    private const float PoppedFrom = 0.1f;

    public enum AnimationSets
    {
        NONE,
        Enter,
        ConvoFocus,
        ConvoUnfocus,
        Exit,
    }

    /// <summary>The speech bubble.</summary>
    [Authored]
    public SceneObject dialogBG = null!;

    [Authored(Optional = true)]
    public SceneObject? character;

    [Authored]
    public FTPAnimatedText dialogLabel = null!;

    /// <summary>Where the character stands when it is shown, in its parent's x.</summary>
    [Authored(Optional = true)]
    public float charVisibleXPos;

    /// <summary>
    /// The height of a line of the bubble's text and the most lines that it holds. Given, the bubble is as tall as each message, up to
    /// its built height, and the text hangs from its upper edge; without them the bubble keeps the height that it was built with.
    /// </summary>
    [Authored(Optional = true)]
    public float LineHeight;

    [Authored(Optional = true)]
    public int Lines;

    private float charStartingXPos;
    private Vector3 bubbleSize;
    private LinedBubble? lined;
    private bool hasEntered;
    private bool show;

    /// <summary>The first show brings the character in; later ones focus and unfocus the bubble.</summary>
    public bool Show
    {
        get => show;
        set
        {
            if (value == show)
                return;
            show = value;
            if (value)
                AnimateDialogController(hasEntered ? AnimationSets.ConvoFocus : AnimationSets.Enter);
            else if (hasEntered)
                AnimateDialogController(AnimationSets.ConvoUnfocus);
        }
    }

    /// <summary>
    /// Stores the text and starts typing it into the label, also when it is the line that the label typed last: the label may have
    /// been cleared since, and a line said again is typed anew.
    /// </summary>
    public string DialogMessage
    {
        get;
        set
        {
            field = value;
            fitTo(value);
            if (dialogLabel.AnimatedText == value)
                dialogLabel.SetAnimatedText(null);
            dialogLabel.SetAnimatedText(value);
        }
    } = "";

    public void AnimateDialogController(AnimationSets animType)
    {
        switch (animType)
        {
            case AnimationSets.Enter when character is not null:
                character.MoveTo(character.Transform.LocalPosition with { X = charVisibleXPos }, EnterSeconds, Easing.OutSine);
                break;
            case AnimationSets.ConvoFocus:
                dialogBG.SetActive(true);
                dialogLabel.SceneObject.SetActive(false);
                dialogBG.Transform.LocalScale = new(bubbleSize.X * PoppedFrom, bubbleSize.Y * PoppedFrom, bubbleSize.Z);
                dialogBG.ScaleTo(bubbleSize, PopSeconds, Easing.OutBack);
                StartRoutine(showLabelWhenPopped());
                hasEntered = true;
                break;
            case AnimationSets.ConvoUnfocus:
                hide();
                break;
            case AnimationSets.Exit:
                hide();
                character?.MoveTo(character.Transform.LocalPosition with { X = charStartingXPos }, ExitSeconds, Easing.OutSine);
                break;
        }
    }

    public void Hide() => AnimateDialogController(AnimationSets.Exit);

    /// <summary>The bubble has popped up: its text may show.</summary>
    public void DialogPopComplete() => dialogLabel.SceneObject.SetActive(true);

    private IEnumerator showLabelWhenPopped()
    {
        yield return new WaitForSeconds(PopSeconds);
        DialogPopComplete();
    }

    protected override void OnCreate()
    {
        charStartingXPos = character?.Transform.LocalPosition.X ?? 0f;
        bubbleSize = dialogBG.Transform.LocalScale;
        if (LineHeight > 0f && Lines > 0)
            lined = new LinedBubble(dialogBG.Transform, dialogLabel, LineHeight, Lines);
        hide();
    }

    /// <summary>Sizes the bubble to the message as the label will lay it out, about its middle, at which its tail points.</summary>
    private void fitTo(string message)
    {
        if (lined is null)
            return;
        bubbleSize = lined.Fit(message);
        if (dialogBG.ActiveSelf)
            dialogBG.Transform.LocalScale = bubbleSize;
    }

    private void hide()
    {
        dialogBG.SetActive(false);
        dialogLabel.SceneObject.SetActive(false);
    }
}
