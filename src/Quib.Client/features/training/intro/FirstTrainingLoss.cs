namespace jux.training;

/// <summary>
/// The one keeper of the first-loss preference: a new player's first lost training game is answered with its own lines once for
/// each account, by whichever screen meets it first (the training scene's interstitial, or the tutorial's intro to the second
/// guided game). Nothing else writes the preference, so no screen can mark the loss as answered before its lines are said.
/// </summary>
public static class FirstTrainingLoss
{
    /// <summary>True once, the first time the progress shows a lost game; the preference then says it has been answered.</summary>
    public static bool Answer(TrainingProgressModel? progress)
    {
        if (GamePrefs.TrainingFirstLossSeen.Value || progress is not { GamesLost: >= 1 })
            return false;
        GamePrefs.TrainingFirstLossSeen.Set(true);
        return true;
    }
}
