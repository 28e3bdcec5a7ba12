namespace fhw.core.match;

/// <summary>A game that the player is still in. It is registered until the game is rejoined or reported gone.</summary>
public sealed class StillInGameModel(GameID gameID) : NamedModel(Name)
{
    public const string Name = ModelNames.PendingGame;

    public static StillInGameModel? Current => Finder.FindOrThrow<FHWDataManager>().Get<StillInGameModel>(Name);

    public GameID GameID => gameID;
}

/// <summary>The seconds of a shot-clock countdown, read by the timer of the popup that it belongs to.</summary>
public sealed class ShotClockModel(string name) : NamedModel(name)
{
    public int Seconds { get; set; }

    /// <summary>
    /// When the seconds began, in real time: a popup that shows only later counts down what is left of them. Without it they count
    /// from when the popup shows.
    /// </summary>
    public float? AskedAt { get; set; }
    public bool Flag { get; set; }
}
