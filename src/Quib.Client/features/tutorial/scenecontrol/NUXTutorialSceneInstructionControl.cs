using fhw.core.routine;

namespace jux.tutorial;

/// <summary>
/// An instruction panel of a screen's tutorial: it springs open, then types its text; closing it empties the text and folds the
/// panel away. The background is the holder of the panel's pieces, so that scaling it scales all of them.
/// </summary>
public sealed class NUXTutorialSceneInstructionControl : Behaviour
{
    /// <summary>What the label shows once it has been emptied.</summary>
    public const string Placeholder = "";

    [Authored]
    public FTPAnimatedText TextLabel = null!;

    [Authored]
    public SceneObject Background = null!;

    [Authored]
    public float revealTime = 0.7f;

    [Authored]
    public float concealTime = 0.4f;

    public string messageText { get; private set; } = "";

    private FHWRoutine? running;

    public void UpdateWithInstructionText(string instructionText)
    {
        SceneObject.SetActive(true);
        if (instructionText.Length == 0)
            return;
        messageText = instructionText;
        running?.Stop();
        running = new FHWRoutine(this, reveal());
    }

    public void CloseMessage()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        running?.Stop();
        running = new FHWRoutine(this, conceal());
    }

    private IEnumerator reveal()
    {
        Background.ScaleTo(Vector3.One, revealTime, Easing.OutElastic);
        for (var waited = 0f; waited < revealTime; waited += Clock.DeltaTime)
            yield return null;
        TextLabel.SetUnanimatedText("");
        TextLabel.SetAnimatedText(null);
        TextLabel.SetAnimatedText(messageText);
    }

    private IEnumerator conceal()
    {
        TextLabel.SetAnimatedText(null);
        TextLabel.SetUnanimatedText(Placeholder);
        Background.ScaleTo(Vector3.Zero, concealTime, Easing.InBack);
        yield break;
    }
}
