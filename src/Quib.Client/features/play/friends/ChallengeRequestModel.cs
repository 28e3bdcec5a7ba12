using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.play;

/// <summary>A friend's challenge as the accept dialog shows it: who sent it, under which path, for which kind of game.</summary>
public sealed class ChallengeRequestModel(
    AccountID opponentID,
    string requestPath,
    string opponentName,
    DeckType challengeType,
    bool timersEnabled
) : NamedModel(ModelNames.AcceptChallengeModel)
{
    public AccountID OpponentID { get; } = opponentID;
    public string RequestPath { get; } = requestPath;
    public string OpponentName { get; } = opponentName;
    public DeckType ChallengeType { get; } = challengeType;
    public bool TimersEnabled { get; } = timersEnabled;

    public static ChallengeRequestModel? Find() =>
        Finder.FindOrThrow<FHWDataManager>().Get<ChallengeRequestModel>(ModelNames.AcceptChallengeModel);
}
