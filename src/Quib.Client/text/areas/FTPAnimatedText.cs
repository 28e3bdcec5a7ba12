using System.Text.RegularExpressions;

namespace jux.text;

/// <summary>A text area that reveals its text by characters or by words, and says when it is done.</summary>
public partial class FTPAnimatedText : JuxFTPTextArea
{
    private const string WordSeparator = " ";
    private const float SecondsPerMinute = 60f;

    [Authored]
    public AnimationType Type;

    /// <summary>Keeps the listeners after a reveal; otherwise each is called once.</summary>
    [Authored]
    public bool ManualClearing;

    [Authored]
    public float AnimationsPerMinute = 100f;

    // The steps of the current reveal (its words, or in single steps its characters and tags), and the next one to show.
    private string[] wordTokens = [];
    private int animateIndex;

    public delegate void AnimationDoneHandler(FTPAnimatedText area);

    public event AnimationDoneHandler? OnAnimationDone;

    public enum AnimationType
    {
        SingleChar,
        WholeWords,
        Instant,
    }

    public bool IsAnimating { get; protected set; }

    [NotCopied]
    public string? AnimatedText { get; private set; }

    /// <summary>A new text that is not empty starts a reveal.</summary>
    public void SetAnimatedText(string? value)
    {
        if (value == AnimatedText)
            return;

        AnimatedText = value;
        animatedTextChanged(value);
    }

    /// <summary>Reveals the new text; an empty one leaves the area as it is.</summary>
    protected virtual void animatedTextChanged(string? value)
    {
        if (!string.IsNullOrEmpty(value))
            Reveal("", value);
    }

    public string? UnanimatedText => Text;

    /// <summary>A different text ends the reveal and is shown at once.</summary>
    public void SetUnanimatedText(string? value)
    {
        if (value == Text)
            return;

        AnimationDone();
        Text = value;
    }

    public void AnimationDone()
    {
        if (!IsAnimating)
            return;

        StopAllRoutines();
        IsAnimating = false;
        var listeners = OnAnimationDone;
        if (!ManualClearing)
            OnAnimationDone = null;
        listeners?.Invoke(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (IsAnimating)
            resume();
    }

    /// <summary>A whole tag, a line feed or one printable character.</summary>
    [GeneratedRegex(@"\\<|<[^>]*>|\n|\p{Cs}{2}|[^\x00-\x1F]")]
    private static partial Regex token();

    /// <summary>Shows the fixed part at once and reveals the rest after it, step by step.</summary>
    protected void Reveal(string shownAtOnce, string whole)
    {
        wordTokens = [.. convertToTokens(whole)];
        animateIndex = 0;
        Text = shownAtOnce;
        IsAnimating = true;
        resume();
    }

    private IEnumerable<string> convertToTokens(string whole)
    {
        if (Type == AnimationType.WholeWords)
            return whole.Split(WordSeparator).Select((word, index) => index == 0 ? word : WordSeparator + word);
        if (Type != AnimationType.SingleChar)
            return [whole];

        // Read back from the area, which turns colour codes and symbols into tags.
        Text = whole;
        return token().Matches(Text!).Select(match => match.Value);
    }

    private void resume()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(IncrementText());
    }

    private IEnumerator IncrementText()
    {
        while (animateIndex < wordTokens.Length)
        {
            var step = wordTokens[animateIndex++];
            Text += step;
            if (Type == AnimationType.Instant)
                yield return null;
            else if (animateIndex < wordTokens.Length && (step != WordSeparator || Type == AnimationType.WholeWords))
                yield return new WaitForSeconds(SecondsPerMinute / AnimationsPerMinute);
        }

        AnimationDone();
    }
}
