/*
 * Builds each request from a wire name and the keys that go with it, so that callers pass plain
 * values only. Nothing is sent here: a caller such as StartTrainingGameCommand hands the returned
 * map to the message centre itself. The class keeps no state, and each call makes a new object.
 */
using System.Globalization;
using Keys = Quib.Contract.TrainingWire.Keys;

namespace jux.training;

/// <summary>Builds the requests of the training mode, and the analytics event of a game played in the new-player funnel.</summary>
public static class LeagueAndGymRequests
{
    public const string FunnelGameWon = "FunnelGameWon";
    public const string FunnelGameLost = "FunnelGameLost";
    public const string FunnelGameCategory = "Training";
    /// <summary>
    /// Takes the index as the caller words it: "3" gives "Opponent3", with no shift between
    /// counting from 0 and from 1.
    /// </summary>
    public const string FunnelGameOpponentFormat = "Opponent{0}";
    public const string FunnelGameReplay = "Replay";
    public const string FunnelGameFirstPlay = "FirstPlay";
    public const string MatchTimeKey = "matchTime";
    public const string TurnsKey = "turnsTaken";

    public static RequestMap LeagueAndGymModeGetStatus(string subMode) =>
        new(TrainingWire.LeagueAndGymModeGetStatus, (Keys.SubMode, subMode));

    public static RequestMap LeagueAndGymModeGetRewards(string subMode) =>
        new(TrainingWire.LeagueAndGymModeGetRewards, (Keys.SubMode, subMode));

    public static RequestMap LeagueAndGymModePlayGame(string subMode) =>
        new(TrainingWire.LeagueAndGymModePlayGame, (Keys.SubMode, subMode));

    /// <summary>
    /// Names the game by its number instead of a sub mode; StartTrainingGameCommand uses it for any
    /// index from 0 up.
    /// </summary>
    public static RequestMap TutorialPlayGame(int index) => new(TrainingWire.TutorialPlayGame, (Keys.Index, index));

    public static RequestMap LeagueAndGymModeReset(string subMode) => new(TrainingWire.LeagueAndGymModeReset, (Keys.SubMode, subMode));

    public static RequestMap GymModeStart(DeckRecord deck) => new(TrainingWire.GymModeStart, (Keys.Deck, deck));

    public static RequestMap ClaimRewards() => new(TrainingWire.ClaimRewards);

    /// <summary>
    /// A lost replay against "2" gives FunnelGameLost, Training, Opponent2 and Replay; time and
    /// turns go in as the strings received.
    /// </summary>
    public static KontagentEvent LogFunnelGameResult(bool won, bool replay, string opponentIndex, string matchTime, string turnsTaken) =>
        new(
            won ? FunnelGameWon : FunnelGameLost,
            FunnelGameCategory,
            string.Format(CultureInfo.InvariantCulture, FunnelGameOpponentFormat, opponentIndex),
            replay ? FunnelGameReplay : FunnelGameFirstPlay,
            new Dictionary<string, object?> { [MatchTimeKey] = matchTime, [TurnsKey] = turnsTaken },
            isAPA: false
        );
}
