using System.Globalization;
using QueueType = jux.playmat.GameMessageQueues.MessageQueueTypes;

namespace jux.playmat;

/// <summary>
/// The start of the end of a match: records the result, waits until the playmat has played everything that came before it, then
/// runs the end-game command.
/// </summary>
public sealed class GameCompletedCommand : Command
{
    private static readonly (int Below, int Stars)[] StarThresholds = [(5000, 1), (14000, 2), (30000, 3)];
    private const int MostStars = 4;

    private readonly GameCompletedMessage msg;
    private readonly bool gameMismatch;
    private FHWDataManager dataManager = null!;
    private MatchSetupModel? matchSetup;
    private GameResultModel resultModel = null!;

    [MessageCommandConstructor]
    public GameCompletedCommand(GameCompletedMessage msg)
    {
        this.msg = msg;
        if (SceneLoader.ActiveScene != SceneNames.Playmat)
            return;

        var provider = Finder.TryFind<PlaymatProvider>();
        if (provider is null)
        {
            Log.Error($"The game {msg.GameID} was completed on a playmat without its provider.");
            return;
        }
        if (provider.model is not { } game)
            return;
        if (game.gameID == msg.GameID)
            game.gameCompleted = true;
        else
        {
            gameMismatch = true;
            Log.Error($"The game {msg.GameID} was completed while the playmat shows the game {game.gameID}.");
        }
    }

    public GameResultModel Result => resultModel;

    /// <summary>Trainer challenges score more the harder they were.</summary>
    public float TCDifficultyMultiplier =>
        matchSetup?.MatchInfo?.Difficulty switch
        {
            MatchSetupTypes.Difficulty.Beginner => 1f,
            MatchSetupTypes.Difficulty.Intermediate => 1.5f,
            MatchSetupTypes.Difficulty.Hard => 2f,
            _ => 0f,
        };

    protected override IEnumerator execute()
    {
        if (gameMismatch)
        {
            Log.Error($"The result of the game {msg.GameID} is not shown: the playmat shows another game.");
            yield break;
        }

        dataManager = Finder.FindOrThrow<FHWDataManager>();
        matchSetup = dataManager.Get(MatchSetupModel.Name) as MatchSetupModel;
        matchSetup?.GameFinished = true;
        resultModel = new GameResultModel();
        dataManager.Add(resultModel);
        parseWinnersAndLosers();
        parseInfoMap();
        if (matchSetup is { TrainerChallenge: true })
            updateTrainerChallengeData();

        while (SceneLoader.ActiveScene != SceneNames.Playmat)
            yield return null;

        var queues = GameQueueManager.Find().GameMessages;
        if (queues.GameIDs.Contains(msg.GameID))
        {
            var player = Finder.TryFind<Sequences>();
            while (stillToPlay(queues, player))
                yield return null;
        }

        var endGame = new EndGameCommand(msg);
        CommandUtil.Execute(endGame);
        while (!endGame.Completed)
            yield return null;

        if (
            SceneLoader.ActiveScene == SceneNames.Playmat
            && Finder.TryFind<NUXManager>() is { IsInTutorialFunnel: true } tutorial
            && !resultModel.LostMatch
        )
            tutorial.AdvanceFunnel();
        MatchContext.MatchInProgress = false;
    }

    /// <summary>
    /// Whether the board has yet to play what came before the end. Once its player has played the game to its end, what still waits
    /// came after, as the server's answer to a request that the board sent while it caught up, and is never played: waiting for it
    /// would keep the end from being shown for good. A player that has taken the end from the queue is still playing what came with
    /// it, as the last prize of the game, which the end's lines and animations must not overtake.
    /// </summary>
    private bool stillToPlay(GameMessageQueues queues, Sequences? player) =>
        player is not { Finished: true }
        && (
            queues.MessageAvailable(msg.GameID, QueueType.Queued)
            || queues.MessageAvailable(msg.GameID, QueueType.Instant)
            || player?.HasPendingSequences() == true
            || player?.GameEnded == true
        );

    private void parseWinnersAndLosers()
    {
        var account = UserModel.User()?.AccountID?.ToString();
        resultModel.LostMatch = msg.loserID == account;
        resultModel.WonMatch = msg.winnerID == account;
        resultModel.WasError = string.IsNullOrEmpty(msg.loserID) && string.IsNullOrEmpty(msg.winnerID);
    }

    private void parseInfoMap() => resultModel.InfoMap = msg.AdditionalParameters();

    private void updateTrainerChallengeData()
    {
        resultModel.DifficultyMultiplier = TCDifficultyMultiplier;
        resultModel.Score = getCurrentScore();
        resultModel.StarsScore = resultModel.Score;
        resultModel.Stars = calculateCurrentStars();
    }

    /// <summary>
    /// The bonuses times the multiplier, rounded up. Scores pass 32,767, so they are held in 32 bits; a bonus that is no number
    /// counts nothing.
    /// </summary>
    public int getCurrentScore()
    {
        var sum = 0L;
        foreach (var key in resultModel.ScoreBonusKeys.Keys)
            if (
                resultModel.InfoMap!.TryGetValue(key, out var text)
                && int.TryParse(text.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bonus)
            )
                sum += bonus;
        return (int)Math.Clamp(Math.Ceiling(TCDifficultyMultiplier * sum), int.MinValue, int.MaxValue);
    }

    public int calculateCurrentStars()
    {
        var score = resultModel.StarsScore;
        foreach (var (below, stars) in StarThresholds)
            if (score < below)
            {
                resultModel.PointsToNextStar = below - score;
                return stars;
            }
        resultModel.PointsToNextStar = 0;
        return MostStars;
    }
}
