namespace jux.versus;

/// <summary>
/// A computer trainer's lines on the versus intro, one after the other: each is typed out in a bubble that grows to fit it, a short
/// line may stay above the next, and a tap completes the line being typed. After the last line the bubble says so and fades away.
/// </summary>
public sealed class VersusSpeechBubble : Behaviour
{
    /// <summary>Stands between a line that stays on and the next one.</summary>
    public const string Separator = "\n";

    /// <summary>Where a line holds the player's name.</summary>
    public const string NamePlaceholder = "{0}";

    public const float PauseSeconds = 1.5f;
    public const float FadeOutDelaySeconds = 1f;

    [Authored]
    public UIAdditiveAnimatedLabel label = null!;

    [Authored]
    public UIAdditiveAnimatedLabel labelForMeasure = null!;

    [Authored]
    public SceneObject bubble = null!;

    [Authored]
    public TweenScale bubbleAnimation = null!;

    [Authored]
    public TweenAlpha bubbleFadeIn = null!;

    /// <summary>The screen's own entrance, which the bubble lets finish first.</summary>
    [Authored(Optional = true)]
    public ClipPlayer? waitForAnimation;

    /// <summary>The room between the text and the bubble's lower edge.</summary>
    [Authored]
    public float BottomPadding;

    /// <summary>The room between the bubble's upper edge and the text.</summary>
    [Authored]
    public float TopPadding;

    /// <summary>The room beside the text, both sides together.</summary>
    [Authored]
    public float LeftPadding;

    /// <summary>How long the intro stays after the last line.</summary>
    [Authored]
    public float TimeDelay = 3f;

    private string[] bubbleText = [];
    private string userName = "";
    private Vector3 m_lastBubbleSize;
    private Routine? clearRoutine;
    private bool listening;

    public event Action? onFinish;

    public string currentText { get; private set; } = "";
    public int speechCount { get; private set; }
    public bool hasFinished { get; private set; }
    public bool isSetup { get; private set; }

    /// <summary>The label's typed part and the part it shows at once, as last handed to it.</summary>
    public string animatedToken { get; private set; } = "";
    public string additiveToken { get; private set; } = "";

    /// <summary>The bubble is busy growing, fading in or not yet shown: a tap now does nothing.</summary>
    public bool CanAdvanceText => bubbleAnimation.IsPlaying || bubbleFadeIn.IsPlaying || !isSetup || !label.SceneObject.ActiveSelf;

    /// <summary>A pause before the next line is under way.</summary>
    public bool IsPausing => clearRoutine is not null;

    protected override void OnStart()
    {
        label.ManualClearing = true;
        label.OnAnimationDone += typingDone;
        bubbleAnimation.Finished.AddListener(tweenEnded);
        bubbleFadeIn.Finished.AddListener(tweenEnded);
        listening = true;
    }

    protected override void OnDestroyed()
    {
        if (!listening)
            return;
        label.OnAnimationDone -= typingDone;
        bubbleAnimation.Finished.RemoveListener(tweenEnded);
        bubbleFadeIn.Finished.RemoveListener(tweenEnded);
    }

    /// <summary>Starts with the first line, once the screen's entrance is over.</summary>
    public void SetupBubble(string[] _bubbleText, string _userName)
    {
        (bubbleText, userName, speechCount, hasFinished) = (_bubbleText, _userName, 0, false);
        currentText = formatted(0);
        StartRoutine(appear());
    }

    /// <summary>A tap: completes the line being typed, or else shows the next one at once.</summary>
    public void AdvanceSpeechBubble()
    {
        if (CanAdvanceText)
            return;
        if (label.IsAnimating)
        {
            label.CompleteNow();
            nextLine(showTextNow: false);
        }
        else if (clearRoutine is null)
            nextLine(showTextNow: true);
    }

    private string formatted(int index) => bubbleText[index].Replace(NamePlaceholder, userName, StringComparison.Ordinal);

    private IEnumerator appear()
    {
        while (waitForAnimation is { IsPlaying: true })
            yield return null;
        bubbleFadeIn.Restart();
        sizeBubble(currentText, animate: false);
    }

    private void sizeBubble(string text, bool animate)
    {
        labelForMeasure.SetUnanimatedText(text);
        var size = labelForMeasure.GetTextBounds(Vector3.One).Size;
        bubbleAnimation.From = new Vector3(size.X + LeftPadding, m_lastBubbleSize.Y, m_lastBubbleSize.Z);
        m_lastBubbleSize = new Vector3(size.X + LeftPadding, size.Y + TopPadding + BottomPadding, 1f);
        bubbleAnimation.To = m_lastBubbleSize;
        label.SceneObject.SetActive(false);
        if (animate)
            bubbleAnimation.Restart();
        else
            bubble.Transform.LocalScale = m_lastBubbleSize;
        isSetup = true;
    }

    private void tweenEnded()
    {
        if (hasFinished)
            return;
        label.SceneObject.SetActive(true);
        placeLabel();
        showAlone(currentText);
    }

    // The label hangs from its upper left corner, inside the bubble's padding.
    private void placeLabel()
    {
        var centre = bubble.Transform.LocalPosition;
        label.Transform.LocalPosition = new Vector3(
            centre.X - m_lastBubbleSize.X / 2f + LeftPadding / 2f,
            centre.Y + m_lastBubbleSize.Y / 2f - TopPadding,
            centre.Z - 1f
        );
    }

    private void showAlone(string text)
    {
        if (clearRoutine is not null)
            StopRoutine(clearRoutine);
        clearRoutine = null;
        showTokens(UIAdditiveAnimatedLabel.DefaultText, text);
    }

    // Setting the two parts starts the typing again.
    private void showTokens(string additive, string animated)
    {
        (additiveToken, animatedToken) = (additive, animated);
        label.ShowLine(additiveToken, animatedToken);
    }

    private void showAtOnce(string previous, string text)
    {
        var kept = fits(label.AdditiveText, previous) ? previous + Separator : UIAdditiveAnimatedLabel.DefaultText;
        showTokens(kept, text);
        // The bubble takes the lines that now stand in it.
        labelForMeasure.SetUnanimatedText(kept + text);
        var size = labelForMeasure.GetTextBounds(Vector3.One).Size;
        m_lastBubbleSize = new Vector3(MathF.Max(m_lastBubbleSize.X, size.X + LeftPadding), size.Y + TopPadding + BottomPadding, 1f);
        bubble.Transform.LocalScale = m_lastBubbleSize;
        placeLabel();
    }

    /// <summary>
    /// Whether the line before may stay above the next: at most one earlier line stays, and only while they fit together.
    /// </summary>
    private bool fits(string existing, string previous)
    {
        if (existing + previous == UIAdditiveAnimatedLabel.DefaultText || existing.Contains(Separator, StringComparison.Ordinal))
            return false;
        var wrapped = TextWrapUtil.WrapText(existing + Separator + previous, label);
        return label.MaxLineCount <= 0 || wrapped.Split('\n').Length < label.MaxLineCount;
    }

    private void typingDone(FTPAnimatedText _) => nextLine(showTextNow: false);

    private void nextLine(bool showTextNow)
    {
        if (hasFinished || clearRoutine is not null)
            return;
        speechCount++;
        if (speechCount < bubbleText.Length)
        {
            var previous = currentText;
            currentText = formatted(speechCount);
            if (showTextNow)
                showAtOnce(previous, currentText);
            else
                clearRoutine = StartRoutine(pause());
            return;
        }
        onFinish?.Invoke();
        StartRoutine(fadeOut());
        hasFinished = true;
    }

    private IEnumerator pause()
    {
        yield return new WaitForSeconds(PauseSeconds);
        clearRoutine = null;
        sizeBubble(currentText, animate: true);
    }

    private IEnumerator fadeOut()
    {
        yield return new WaitForSeconds(FadeOutDelaySeconds);
        label.SceneObject.SetActive(false);
        bubbleFadeIn.Finished.RemoveListener(tweenEnded);
        bubbleFadeIn.PlayBackwards();
    }
}
