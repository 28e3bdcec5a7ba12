namespace jux.training;

/// <summary>How far the player has come in the training mode.</summary>
public sealed class TrainingProgressModel : VersionedDataComponent
{
    public int TotalGames { get; set; }
    public int GamesWon { get; set; }
    public int GamesLost { get; set; }

    /// <summary>Every match of the mode has been won.</summary>
    public bool ClearedMode => TotalGames >= 1 && GamesWon >= TotalGames;

    public void UpdateProgression(int gamesWon, int gamesLost, int totalGames)
    {
        (GamesWon, GamesLost, TotalGames) = (gamesWon, gamesLost, totalGames);
        markDirty();
    }
}
