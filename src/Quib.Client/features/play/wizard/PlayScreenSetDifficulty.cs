namespace jux.play;

/// <summary>A control that takes its checked state from the model each time it is shown.</summary>
public abstract class AutoResetPlayScreenControl : PlayScreenControl
{
    protected PlayScreenModel? scenarioModel { get; private set; }
    protected CheckBox checkbox { get; private set; } = null!;

    protected override void OnCreate()
    {
        scenarioModel = PlayScreenModel.Find();
        checkbox = RequireComponent<CheckBox>();
        AutoReset();
    }

    protected override void OnEnabled() => AutoReset();

    public abstract void AutoReset();
}

/// <summary>Chooses the difficulty of a practice game.</summary>
public class PlayScreenSetDifficulty : AutoResetPlayScreenControl
{
    [Authored]
    public MatchSetupTypes.Difficulty difficulty;

    private bool dirty;

    protected override void OnCreate()
    {
        base.OnCreate();
        setup = new PlayScreenOptionSetup(controller, preference, difficulty.ToString());
    }

    protected virtual StringPrefDefinition preference => GamePrefs.PlayScreenDifficulty;

    protected virtual MatchSetupTypes.Difficulty chosen
    {
        get => scenarioModel?.Difficulty ?? MatchSetupTypes.Difficulty.NONE;
        set => scenarioModel?.Difficulty = value;
    }

    public override void AutoReset() => dirty = true;

    protected override void OnFrame()
    {
        if (!dirty)
            return;
        dirty = false;
        var wanted = chosen == difficulty;
        if (checkbox.IsChecked == wanted)
            return;
        // A radio group keeps one box checked; a difficulty that was reset leaves none, so this box may let go of its choice.
        var couldBeNone = checkbox.OptionCanBeNone;
        checkbox.OptionCanBeNone = true;
        checkbox.IsChecked = wanted;
        checkbox.OptionCanBeNone = couldBeNone;
    }

    public void OnActivate(bool isActivated)
    {
        if (setup is null || (!setup.wasSet() && !isActivated))
            return;
        chosen = difficulty;
        controller.optionUpdated(option);
        setup.AdvanceAndSet();
    }
}

/// <summary>Chooses the difficulty of the trainer challenge, remembered apart from that of a practice game.</summary>
public sealed class PlayScreenTCSetDifficulty : PlayScreenSetDifficulty
{
    protected override StringPrefDefinition preference => GamePrefs.TrainerChallengeDifficulty;

    protected override MatchSetupTypes.Difficulty chosen
    {
        get => scenarioModel?.TCDifficulty ?? MatchSetupTypes.Difficulty.NONE;
        set => scenarioModel?.TCDifficulty = value;
    }
}
