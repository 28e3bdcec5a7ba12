using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;

namespace Quib.LocalServer.Training;

/// <summary>
/// The training run: five computer trainers, played in order, each with a deck of its own and a reward that the player claims after
/// beating it. The player plays the first ready-made deck of the account.
/// </summary>
public sealed class TrainingRun(Server server)
{
    /// <summary>
    /// The ready-made deck each trainer plays, by its name. Those after the guided games meet a new player's grass and fairy deck
    /// with none of the types that its creatures are weak to, which would knock each of them out at twice the damage.
    /// </summary>
    internal static readonly string[] TrainerDecks = ["Green Cathedral", "Ninth Wave", "Standing Stones", "Waking Dream", "Skysplitter"];

    private const int FirstTokens = 100;
    private const int ThirdTokens = 150;

    public int Count => TrainingWire.Trainers.Length;

    /// <summary>The rewards of each match, as the client reads them: tokens, packs, and for the last three rare cards.</summary>
    public IReadOnlyList<Reward[]> Schedule =>
        [
            [Tokens(FirstTokens)],
            [Pack("qn1_booster", 1)],
            [Tokens(ThirdTokens)],
            [Pack("zk1_booster", 2)],
            [RareOf("qn1_booster"), RareOf("zk1_booster"), RareOf(StormglassBooster)],
        ];

    private const string StormglassBooster = "ktlm1_booster";

    public object Status(Guid account)
    {
        var progress = server.Service<TrainingRecords>().Of(account);
        // Each match shows the box of the deck that it is played with: the guided games take the basic versus deck.
        var tutorial = InTutorialGames(account);
        string box(Deck? deck) => deck?.Attribute<string>(AttributeIds.BoxImage) ?? BundleNames.DefaultDeckBox;
        var (tutorialBox, playerBox) = (box(TutorialDeck(account)), box(PlayerDeck(account)));
        return new
        {
            status = new
            {
                opponents = TrainingWire.Trainers.Select(
                    (trainer, index) =>
                        new
                        {
                            name = Json.Text(trainer),
                            image = ArtNames.DefaultTrainer,
                            status = index < progress.Won ? Completed
                            : index == progress.Won ? Available
                            : Unavailable,
                        }
                ),
                playerData = new
                {
                    playerDeckImages = Enumerable
                        .Range(0, Count)
                        .Select(match => tutorial && match < TutorialWire.TutorialGames ? tutorialBox : playerBox),
                },
                waitingForRewards = progress.WaitingForRewards,
                losses = progress.Lost,
            },
        };
    }

    public object Rewards() =>
        new
        {
            totalRewardSchedule = Schedule
                .Select((rewards, index) => (index, rewards))
                .ToDictionary(pair => pair.index, pair => pair.rewards),
        };

    /// <summary>
    /// Hands over the rewards of every won match not yet claimed, once; the items reach the client as new items of its collection.
    /// </summary>
    public List<Item> Claim(Guid account)
    {
        var records = server.Service<TrainingRecords>();
        var progress = records.Of(account);
        var granted = new List<Item>();
        var rewards = Schedule;
        for (var match = progress.Claimed; match < progress.Won; match++)
            granted.AddRange(Reward.Pay(server, account, rewards[match]));
        records.Store(account, progress with { Claimed = progress.Won });
        return granted;
    }

    /// <summary>
    /// Closes every trainer but the first again. The rewards already handed over stay counted, so that winning the same matches
    /// again earns nothing twice.
    /// </summary>
    public void Reset(Guid account)
    {
        var records = server.Service<TrainingRecords>();
        records.Store(account, records.Of(account) with { Won = 0, Lost = 0 });
    }

    /// <summary>Starts the next match of the run; none when every trainer is beaten.</summary>
    public Match? StartNext(Guid account, string name) => Start(account, name, server.Service<TrainingRecords>().Of(account).Won);

    /// <summary>
    /// Starts a match of the run: the next one, or one already won, to play again. None for a match not yet open, or when the
    /// account has no ready-made deck.
    /// </summary>
    public Match? Start(Guid account, string name, int match)
    {
        var progress = server.Service<TrainingRecords>().Of(account);
        var tutorial = match < TutorialWire.TutorialGames && InTutorialGames(account);
        if (match < 0 || match > progress.Won || match >= Count || (tutorial ? TutorialDeck(account) : PlayerDeck(account)) is not { } deck)
            return null;
        var cards = deck.Piles[DeckWire.MainPile].Select(server.Catalog.FindCard).OfType<Card>().ToList();
        var options = new Dictionary<string, string>
        {
            [GameOptionKeys.TrainerName] = TrainingWire.Trainers[match],
            [GameOptionKeys.Tutorial] = GameOptionKeys.On,
            [TrainingWire.MatchIndexOption] = match.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        var theirs = server.Catalog.ThemeDecks.First(theme => theme.Name == TrainerDecks[match]);
        if (!tutorial)
        {
            if (DifficultyFor(account) is { } difficulty)
                options[GameOptionKeys.Difficulty] = difficulty;
            return server.Service<MatchList>().Start(new Entrant(account, name, cards, deck), options, theirs);
        }

        // A tutorial game is dealt the same each time, and its trainer coaches the player through it. It runs no clock: the player
        // reads the trainer's notes at their own pace, and a timed-out offer would have the computer play the lesson for them. The
        // trainer plays as a beginner, so that a player who does what the notes say wins the deal that its seed gives.
        options[GameOptionKeys.Timers] = GameOptionKeys.TimersOff;
        options[GameOptionKeys.Difficulty] = Tutorial.TutorialGuide.TrainerDifficulty;
        var game = server
            .Service<MatchList>()
            .Start(new Entrant(account, name, cards, deck), options, theirs, TutorialWire.GameSeeds[match]);
        game.Guide = new Tutorial.TutorialGuide(game.Game, game.SeatOf(account)!.Value, match);
        return game;
    }

    /// <summary>A training game is over: a win beats the trainer of that match, if it is the next one; a loss counts.</summary>
    public void GameOver(Guid account, int match, bool won)
    {
        var records = server.Service<TrainingRecords>();
        var progress = records.Of(account);
        if (won && match == progress.Won)
            progress = progress with { Won = progress.Won + 1 };
        else if (!won)
            progress = progress with { Lost = progress.Lost + 1 };
        records.Store(account, progress);
    }

    /// <summary>
    /// How the trainers of the run play: as beginners while the account is still in the tutorial, which leaves it only once every
    /// trainer is beaten, so that a new player who plays sensibly gets through with the one deck they have; as experts after.
    /// </summary>
    internal string? DifficultyFor(Guid account) =>
        server.Service<AccountBook>().SettingsOf(account).GetValueOrDefault(TutorialWire.FunnelSetting)
            is >= TutorialWire.FirstTutorialGameState
                and < TutorialWire.OutOfFunnel
            ? FunnelDifficulty
            : null;

    /// <summary>The trainers' difficulty in the tutorial: the guided games' own.</summary>
    internal static readonly string FunnelDifficulty = Tutorial.TutorialGuide.TrainerDifficulty;

    /// <summary>Whether the account's place in the tutorial, as its client stores it, is one of the tutorial games.</summary>
    private bool InTutorialGames(Guid account) =>
        server.Service<AccountBook>().SettingsOf(account).GetValueOrDefault(TutorialWire.FunnelSetting)
            is >= TutorialWire.FirstTutorialGameState
                and <= TutorialWire.LastTutorialGameState;

    /// <summary>
    /// The tutorial games are played with the basic versus deck, which every new account owns; another deck only without it.
    /// </summary>
    private Deck? TutorialDeck(Guid account) =>
        server.Service<DeckShelf>().Of(account).FirstOrDefault(deck => deck.DeckName == DeckWire.BasicVersusDeckName)
        ?? PlayerDeck(account);

    internal Deck? PlayerDeck(Guid account) =>
        server
            .Service<DeckShelf>()
            .Of(account)
            .FirstOrDefault(deck => deck.IsThemeDeck && !deck.Attribute<bool>(AttributeIds.IsAvatarDeck));

    private static Reward Tokens(int amount) =>
        new Reward(EndOfGameWire.WinReward, EndOfGameWire.TokensType, amount, null, Json.Text(TrainingTokensDescription));

    private Reward Pack(string image, int amount) =>
        new Reward(EndOfGameWire.ArchetypeType, EndOfGameWire.ArchetypeType, amount, server.Catalog.Pictured(image).Id, null);

    /// <summary>The first rare creature of the set that a booster comes from.</summary>
    private Reward RareOf(string boosterImage)
    {
        var set = server.Catalog.Pictured(boosterImage).Set;
        var card = server.Catalog.Cards.First(card => card.Set == set && card.Rarity == Rarities.Rare && card is CreatureCard);
        return new(EndOfGameWire.ArchetypeType, EndOfGameWire.ArchetypeType, 1, card.Id, null);
    }

    public const string TrainingTokensDescription = "training.reward.tokens";

    private const int Available = 0;
    private const int Unavailable = 1;
    private const int Completed = 2;
}
