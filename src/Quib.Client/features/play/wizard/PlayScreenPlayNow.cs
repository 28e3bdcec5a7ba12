using FreeTypePlugin;

namespace jux.play;

/// <summary>The selector controls of the wizard: each knows its step and remembers its last choice.</summary>
public abstract class PlayScreenControl : Behaviour
{
    [Authored]
    public PlayScreenOptionController controller = null!;

    [Authored]
    public PlayScreenOption option = null!;

    public PlayScreenOptionSetup? setup { get; protected set; }
}

/// <summary>
/// The wizard's own button: it reads "next" until every step is complete and then the play-now text. Pressed, it moves to the next
/// step; the screen's own play button starts the game.
/// </summary>
public class PlayScreenPlayNow : PlayScreenControl
{
    [Authored]
    public FreeTypePluginTextArea label = null!;

    [Authored]
    public string playNowKey = "";

    [Authored]
    public string nextKey = "";

    public ImageButton button { get; private set; } = null!;

    protected override void OnCreate()
    {
        button = RequireComponent<ImageButton>();
        StartRoutine(showCompleteAtOnce());
    }

    private IEnumerator showCompleteAtOnce()
    {
        yield return null;
        if (controller is not null && controller.areAllOptionsValid())
            allValid();
    }

    public void OnLeftClick()
    {
        if (controller is null)
            return;
        if (controller.areAllOptionsValid())
            playAGame();
        else if (controller.onLastOption() && firstIncompleteOption() is { } incomplete)
            // The last step has no next one, and its button still reads as the next step: it leads to the first step left to answer.
            controller.GotoOption(incomplete);
        else
            controller.goToNextOption();
    }

    private PlayScreenOption? firstIncompleteOption() =>
        controller!.options.FirstOrDefault(step => step.validator is { } validator && !validator.isValid());

    public void allValid() => show(playNowKey, enabled: true);

    public void currentIsValid() => show(nextKey, enabled: true);

    public void currentIsInvalid(bool onLast) => show(onLast ? playNowKey : nextKey, enabled: false);

    /// <summary>Starts nothing here: the mode's own play button does.</summary>
    public virtual void playAGame() { }

    private void show(string key, bool enabled)
    {
        label.Text = L.LT(key);
        button.IsEnabled = enabled;
    }
}
