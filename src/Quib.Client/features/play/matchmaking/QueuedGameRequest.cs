using fhw.core.match;
using DeckType = jux.decks.DeckDefinitions.DeckType;
using Difficulty = fhw.core.match.MatchSetupTypes.Difficulty;

namespace jux.play;

/// <summary>
/// A game to queue for: the queue, the deck, the kind of game and its options. A trainer challenge is always played with a
/// trainer-challenge deck, whatever play type it is given.
/// </summary>
public sealed class QueuedGameRequest
{
    public string Queue;
    public Difficulty Difficulty = Difficulty.Beginner;
    public DeckRecord Deck;
    public Dictionary<string, string> GameOptions;
    public GameType GameType;
    public DeckType PlayType;

    public QueuedGameRequest(string queue, DeckRecord deck, GameType gameType, DeckType playType, Dictionary<string, string> gameOptions)
    {
        Queue = queue;
        Deck = deck;
        GameType = gameType;
        PlayType = gameType == GameType.TrainerChallenge ? DeckType.TrainerChallengeDeck : playType;
        GameOptions = gameOptions;
    }

    public QueuedGameRequest(
        string queue,
        Difficulty difficulty,
        DeckRecord deck,
        GameType gameType,
        DeckType playType,
        Dictionary<string, string> gameOptions
    )
        : this(queue, deck, gameType, playType, gameOptions) => Difficulty = difficulty;

    /// <summary>A game of a versus queue; its difficulty stays the beginner's.</summary>
    public QueuedGameRequest(
        string queue,
        string pvpQueue,
        DeckRecord deck,
        GameType gameType,
        DeckType playType,
        Dictionary<string, string> gameOptions
    )
        : this(queue, deck, gameType, playType, gameOptions) { }
}
