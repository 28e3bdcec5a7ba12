/*
 * Defines the reports on screens, players, matches and matchmaking that go to the analytics
 * collector. The page and user messages supply their own path and parameters, while the match
 * events only pass words to the KontagentEvent constructor. Enumeration members are turned into
 * text by name, so renaming one changes what is reported. The first subtype, here the game type or
 * "Matchmaking", only fills Category and is not among the parameters sent.
 */
using Keys = Quib.Contract.AnalyticsWire.Keys;

namespace jux.diagnostics;

using static AnalyticsTypes;

/// <summary>The words in which matches are reported.</summary>
public static class AnalyticsTypes
{
    public enum GameResult
    {
        Won,
        Lost,
    }

    public enum GameType
    {
        UNSET,
        PVPGame,
        FriendBattle,
        PracticeGame,
        TrainerChallenge,
        Tournament,
    }

    public enum MatchSuccess
    {
        Success,
        User_Cancel,
        Failure,
    }
}

/// <summary>The player opened a screen.</summary>
public sealed class KontagentPageRequest(string page) : KontagentMessage
{
    protected override string path => AnalyticsWire.PagePath;
    protected override IEnumerable<(string, object?)> parameters => [(Keys.Time, time), (Keys.Page, page)];
}

/// <summary>The player's year of birth, where the account has one.</summary>
public sealed class KontagentUserInfo : KontagentMessage
{
    private const int YearDigits = 4;

    /// <summary>
    /// Read once, when the message is made, so a later change of user does not alter it; without a
    /// user or an account it is null.
    /// </summary>
    private readonly string? birthDate = UserModel.User()?.Account?.Attributes.GetAttribute(GameAttributes.BirthDate).Value;

    protected override string path => AnalyticsWire.UserPath;
    /// <summary>
    /// Keeps the first four characters, so 1990-05-17 gives 1990; Math.Min stops a shorter text
    /// from throwing, and null stays null.
    /// </summary>
    protected override IEnumerable<(string, object?)> parameters =>
        [(Keys.BirthYear, birthDate?[..Math.Min(birthDate.Length, YearDigits)]), (Keys.Time, time)];
}

/// <summary>A match has begun.</summary>
public sealed class GameStartedEvent(MatchSetupTypes.Difficulty difficulty, GameType gameType, DeckDefinitions.DeckType deckType)
    : KontagentEvent(AnalyticsWire.Events.GameStarted, $"{gameType}", $"{difficulty}", $"{deckType}");

/// <summary>A match has ended.</summary>
public sealed class GameResultEvent(
    GameResult result,
    MatchSetupTypes.Difficulty difficulty,
    GameType gameType,
    DeckDefinitions.DeckType deckType
) : KontagentEvent($"{result}", $"{gameType}", $"{difficulty}", $"{deckType}");

/// <summary>A search for an opponent has ended.</summary>
public sealed class MatchmakingEvent(string eventName, string matchType, MatchSuccess matchSuccess)
    : KontagentEvent(eventName, "Matchmaking", matchType, $"{matchSuccess}");
