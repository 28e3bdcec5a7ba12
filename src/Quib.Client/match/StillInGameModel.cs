namespace fhw.core.match;

/// <summary>A game that the player is still in. It is registered until the game is rejoined or reported gone.</summary>
public sealed class StillInGameModel(GameID gameID) : NamedModel(Name)
{
    public const string Name = ModelNames.PendingGame;

    public static StillInGameModel? Current => Finder.FindOrThrow<FHWDataManager>().Get<StillInGameModel>(Name);

    public GameID GameID => gameID;
}
