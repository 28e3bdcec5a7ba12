namespace jux.play;

/// <summary>
/// Remembers the last choice of one of the wizard's controls in a preference; the first time the remembered choice comes back, the
/// wizard moves on once.
/// </summary>
public sealed class PlayScreenOptionSetup(PlayScreenOptionController? controller, StringPrefDefinition pref, string optionText)
{
    public bool first { get; private set; } = true;
    public string option => optionText;

    public bool wasSet() => pref.Value == option;

    public void Set() => pref.Set(option);

    public void AdvanceAndSet()
    {
        if (wasSet() && first && controller is not null)
            controller.goToNextValidOption();
        first = false;
        Set();
    }

    /// <summary>A second choice of an opponent forgets the remembered choices of the steps after it.</summary>
    public void ShouldResetOptions()
    {
        if (first)
            return;
        GamePrefs.VersusQueueType.Delete();
        GamePrefs.PlayScreenOpponentType.Delete();
        GamePrefs.PlayScreenFurtherChoice.Delete();
        GamePrefs.PlayScreenDifficulty.Delete();
    }
}
