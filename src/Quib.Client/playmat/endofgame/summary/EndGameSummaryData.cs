using System.Globalization;
using jux.rewards;
using jux.socialv2;

namespace jux.playmat;

/// <summary>Everything that the summary shows of both players of a finished game, read once from its result and its set-up.</summary>
public sealed class EndGameSummaryData : DataComponent
{
    /// <summary>Shown for a value that the result did not give.</summary>
    public const string Placeholder = "–";

    /// <summary>Shown for a game whose length the result did not give, in the same form as a length that it gave.</summary>
    public static readonly string DefaultGameTime = TimeSpan.Zero.ToGameTimeString();

    /// <summary>The name the server gives an opponent that it does not name.</summary>
    public const string AnonymousOpponentName = "eog.opponent.anonymous";

    private static readonly string[] excludedRewards = [EndOfGameWire.WheelReward, EndOfGameWire.WheelBonusReward];

    public EndGameSummaryData(GameCompletedMessage gameCompletedMessage, List<SummaryStatData> statList)
    {
        var setup = MatchSetupModel.Current;
        var raw = gameCompletedMessage.additionalParameters ?? [];
        var parameters = gameCompletedMessage.AdditionalParameters();
        var player = setup?.PlayerExtras;
        var opponent = setup?.OpponentExtras;

        if (
            raw.TryGetValue(MatchResultWire.Duration, out var duration)
            && long.TryParse(duration.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var milliseconds)
        )
            gameTime = TimeSpan.FromMilliseconds(milliseconds).ToGameTimeString();
        else
        {
            Log.Warning($"The result of the game {gameCompletedMessage.GameID} does not say how long it lasted.");
            gameTime = DefaultGameTime;
        }

        playerDeck = getDeckFromData(player?.Account, gameCompletedMessage);
        opponentDeck = getDeckFromData(opponent?.Account, gameCompletedMessage);

        playerName = player?.ShownName ?? "";
        opponentName = opponent?.ShownName ?? "";
        if (opponentName == AnonymousOpponentName)
            opponentName = L.LT(opponentName) ?? opponentName;
        canAddFriend = setup is not { OpponentIsComputer: true } && canBefriend(opponent);
        if (setup is { AiOpponent: true })
        {
            if (setup.TrainerChallenge && setup.Trainer?.Name is { } trainer)
                opponentName = trainer;
            else if (parameters.TryGetValue(MatchResultWire.ComputerName, out var computer))
                opponentName = PlayerNames.Shown(computer.ID);
        }

        playerMVPCard = featured(parameters, MatchResultWire.PlayerPrefix);
        opponentMVPCard = featured(parameters, MatchResultWire.OpponentPrefix);
        (playerDeckBox, playerSecondaryDeckBox, playerSleeve, coin) = (
            player?.DeckImage ?? player?.DeckBox ?? "",
            player?.SecondaryDeckImage ?? "",
            player?.Sleeve,
            player?.Coin
        );
        (opponentDeckBox, opponentSecondaryDeckBox, opponentSleeve) = (
            opponent?.DeckImage ?? opponent?.DeckBox ?? "",
            opponent?.SecondaryDeckImage ?? "",
            opponent?.Sleeve
        );
        headsFlipped = parameters.TryGetValue(MatchResultWire.HeadsFlipped, out var heads) ? heads.ID : Placeholder;
        damageDealt = parameters.TryGetValue(MatchResultWire.DamageDealt, out var damage) ? damage.ID : Placeholder;
        rewards = [.. gameCompletedMessage.RewardList.Where(reward => !excludedRewards.Contains(reward.Name))];
        wheelTokens = gameCompletedMessage
            .RewardList.Where(reward => excludedRewards.Contains(reward.Name) && reward.RewardType == EndOfGameWire.TokensType)
            .Sum(reward => reward.RewardAmount);
        stats = statList;
    }

    public string playerName { get; }
    public string opponentName { get; }
    public ArchetypeID? playerMVPCard { get; }
    public ArchetypeID? opponentMVPCard { get; }
    public string gameTime { get; }
    public List<SummaryStatData> stats { get; }
    public string playerDeckBox { get; }
    public string playerSecondaryDeckBox { get; }
    public ArchetypeID? playerSleeve { get; }
    public string opponentDeckBox { get; }
    public string opponentSecondaryDeckBox { get; }
    public ArchetypeID? opponentSleeve { get; }
    public ArchetypeID? coin { get; }
    public string headsFlipped { get; }
    public string damageDealt { get; }
    public bool canAddFriend { get; }
    public DeckRecord? playerDeck { get; }
    public DeckRecord? opponentDeck { get; }
    public List<GameRewardDefinition> rewards { get; }

    /// <summary>
    /// The tokens that the prize wheel and its bonus ring paid: they have a presentation of their own and are not among the
    /// <see cref="rewards"/>, but a summary without other prizes names them.
    /// </summary>
    public int wheelTokens { get; }

    /// <summary>The deck that the result gives for an account, as JSON under a key of its own; none when it gives none.</summary>
    public static DeckRecord? getDeckFromData(AccountID? accountID, GameCompletedMessage gameCompletedMessage)
    {
        var key = string.Format(CultureInfo.InvariantCulture, MatchResultWire.DeckPattern, accountID);
        if (accountID is null || gameCompletedMessage.additionalParameters?.GetValueOrDefault(key) is not { } value)
            return null;
        var text = L.Has(value.ID) ? value.DisplayText : value.ID;
        return JSON.Deserialize<DeckRecord>(text);
    }

    private static ArchetypeID? featured(Dictionary<string, LocalizableText> parameters, string prefix) =>
        parameters.TryGetValue(string.Format(CultureInfo.InvariantCulture, MatchResultWire.FeaturedCardPattern, prefix), out var card)
        && Guid.TryParse(card.ID, out var id)
            ? new ArchetypeID(id)
            : null;

    private static bool canBefriend(PlayerGameExtras? opponent) =>
        opponent is not null
        && UserModel.User()?.UserFlags?.CanHaveFriends == true
        && opponent.AvatarName != AnonymousOpponentName
        && Finder.TryFind<SocialProvider>() is { } social
        && !social.IsFriend(opponent.Account)
        && !social.IsBlocked(opponent.Account);
}
