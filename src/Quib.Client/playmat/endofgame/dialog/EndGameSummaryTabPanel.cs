using System.Globalization;
using jux.rewards;
using static jux.playmat.GameCompletedMessageUtil;
using Stats = Quib.Contract.MatchResultWire.Stats;

namespace jux.playmat;

/// <summary>The end-game dialog's first tab: how the game ended, a few of its figures and one line that sums up every reward.</summary>
public sealed class EndGameSummaryTabPanel : FuiTabPanel
{
    /// <summary>Shown as they stand: the row of the rewards and the row of a trainer challenge's score.</summary>
    public const string RewardSummaryDescription = "Rewards";
    public const string ScoreDescription = "Score";

    /// <summary>A label and an amount, as every amount of the dialog's texts is written.</summary>
    public const string AmountPattern = "{0} {1}";
    public const string Separator = ", ";

    private static readonly string ResultKey = MatchResultWire.Reason;
    private static readonly string SecondKey = MatchResultWire.Turns;
    private static readonly (string Key, string Label) ThirdKey = (MatchResultWire.DamageDealt, EndOfGameTexts.DamageDealt);

    /// <summary>The player's key of the ninth statistic of the statistics tab.</summary>
    public static readonly (string Key, string Label) FourthKey = (
        MatchResultWire.StatKey(MatchResultWire.PlayerPrefix, Stats.Evolutions),
        "summary.stat.evolutions"
    );

    private static readonly string[] CardRewardNames = [TCUnlockAdd, TCUnlockRemove];
    private static readonly string[] RandomBoosterNames =
    [
        RandomBooster,
        RandomStandardBooster,
        RandomExpandedBooster,
        RandomLegacyBooster,
    ];

    [Authored]
    public EndGameSummaryDataSource DataSource = null!;

    [Authored]
    public FuiLabel HeaderDescriptionLabel = null!;

    [Authored]
    public FuiLabel HeaderStatsLabel = null!;

    public GameCompletedMessage? gameCompletedMessage;

    private ArchetypesUtil? archUtil => field ??= Finder.TryFind<ArchetypesUtil>();

    public void Init(GameCompletedMessage message)
    {
        gameCompletedMessage = message;
        RefreshTab();
    }

    public override void RefreshTab()
    {
        HeaderDescriptionLabel.Text.SetValue(L.LT(EndGameDialogTexts.SummaryHeaderDescription));
        HeaderStatsLabel.Text.SetValue(L.LT(EndGameDialogTexts.SummaryHeaderStats));
        if (gameCompletedMessage is not { } message)
            return;

        var rows = new List<SummaryLineData>
        {
            AdditionalParamLookup(ResultKey),
            AdditionalParamLookup(SecondKey),
            AdditionalParamLookup(ThirdKey.Key, ThirdKey.Label),
            AdditionalParamLookup(FourthKey.Key, FourthKey.Label),
        };
        if (message.RewardList.Count > 0)
            rows.Add(new(RewardSummaryDescription, RewardSummary()));
        if (HasTrainerChallengeScores(message))
            rows.Add(new(ScoreDescription, TrainerChallengeScore(message).ToString(CultureInfo.CurrentCulture)));
        DataSource.RenderData.ClearAll();
        DataSource.RenderData.SetItems(rows);
    }

    /// <summary>The parameter key doubles as the text of the row's description; the result row tells the player's own outcome.</summary>
    public SummaryLineData AdditionalParamLookup(string key)
    {
        var description = L.LocalizeIfNeeded(key) ?? key;
        if (!parameters.TryGetValue(key, out var value))
            return new(description, "");
        if (key != ResultKey)
            return new(description, value.DisplayText);

        var marker = GameResultModel.Current?.LostMatch == true ? EndGameDialogTexts.LostMarker : EndGameDialogTexts.WonMarker;
        string sentence(string reason) => string.Format(CultureInfo.InvariantCulture, EndGameDialogTexts.ResultPattern, marker, reason);
        // The sentence that says which time ran out, else the reason's own; a reason that has no sentence of its own is still named.
        var said = new[] { gameCompletedMessage?.ReasonKey(), value.ID }.OfType<string>().Select(sentence).FirstOrDefault(L.Has);
        return new(description, said is not null ? L.LT(said) : value.DisplayText);
    }

    public SummaryLineData AdditionalParamLookup(string key, string locKey) =>
        new(
            L.LocalizeIfNeeded(locKey) ?? locKey,
            parameters.TryGetValue(key, out var value) ? L.LocalizeIfNeeded(value.DisplayText) ?? "" : ""
        );

    /// <summary>Every reward of the game in one line: tokens, the wheel, unlocked decks, packs, cards and boxes.</summary>
    public string RewardSummary()
    {
        var message = gameCompletedMessage!;
        var parts = new List<string>();
        var daily = HasDailyProgressReward(message) ? DailyTierReward() : null;
        var tokens = (daily is { RewardType: TokensType } ? daily.RewardAmount : 0) + TokenRewardsCount(message);
        if (tokens > 0)
            parts.Add(amountText(L.LT(EndGameDialogTexts.TokensLabel), tokens));
        if (HasSpinWheelReward(message, out _))
            parts.Add(spinWheelRewards());
        if (CardRewardsCount(message) > 0)
            parts.Add(deckUpdated());
        if (BoosterRewardsCount(message) > 0)
            parts.Add(boosterPackList());
        if (ArchetypeRewardsCount(message) > 0)
            parts.Add(archetypeRewardList());
        if (HasMysteryBoxReward(message))
            parts.Add(mysteryBoxRewardList());
        // Tokens are counted above, and a box is told of by the box it opened.
        if (daily is { RewardType: not (TokensType or EndOfGameWire.MysteryBoxType or EndOfGameWire.PremiumMysteryBoxType) })
            parts.Add(dailyRewardList(daily));
        var text = string.Join(Separator, parts.Where(part => part.Length > 0));
        return text.Length > 0 ? text : L.LT(EndGameDialogTexts.NoRewards);
    }

    /// <summary>The wheel's prize, and the bonus ring's where it paid out in this game; the later ones first.</summary>
    public string spinWheelRewards()
    {
        var won = new List<GameRewardDefinition>();
        foreach (var reward in gameCompletedMessage!.RewardList)
        {
            if (reward.Name == SpinWheelReward)
                won.Insert(0, reward);
            else if (
                reward.Name == SpinWheelRewardBonus
                && EndGameRewardsTabPanel.CountsAsReceivedBonus(gameCompletedMessage, reward)
                && reward.SelectedFrom?.ElementAtOrDefault(reward.SelectedIndex) is { } chosen
            )
                won.Insert(0, chosen);
        }
        return string.Join(Separator, won.Select(reward => amountText(reward.RewardDescription?.DisplayText ?? "", reward.RewardAmount)));
    }

    /// <summary>The deck that the game unlocked, by its name.</summary>
    public string deckUpdated()
    {
        var message = gameCompletedMessage!;
        if (!message.RewardList.Any(reward => CardRewardNames.Contains(reward.Name)))
            return "";
        var deckParameter = parameters.FirstOrDefault(entry =>
            entry.Key.Contains(MatchResultWire.UnlockedDeckMarker, StringComparison.Ordinal)
        );
        if (deckParameter.Value is null || !Guid.TryParse(deckParameter.Value.DisplayText, out var id))
            return "";
        if (Finder.TryFind<FHWDataManager>()?.Get<DeckModel>(ModelConstants.DECKS)?.Find(new DeckID(id)) is not { } deck)
            return "";
        var name = deck.Attributes.GetAttribute(GameAttributes.DeckName).Value?.DisplayText ?? L.LT(EndGameDialogTexts.DefaultDeckName);
        return L.LT(EndGameDialogTexts.DeckUnlocked, name);
    }

    /// <summary>The packs of the game, a random one by the pack it drew.</summary>
    public string boosterPackList() =>
        nameList(
            gameCompletedMessage!
                .RewardList.Where(reward =>
                    reward.RewardProductID is not null && (reward.Name == TCGameReward || RandomBoosterNames.Contains(reward.Name))
                )
                .Select(reward =>
                    RandomBoosterNames.Contains(reward.Name)
                        ? reward.SelectedFrom?.ElementAtOrDefault(reward.SelectedIndex)?.RewardProductID
                        : reward.RewardProductID
                )
        );

    public string archetypeRewardList() =>
        nameList(
            gameCompletedMessage!
                .RewardList.Where(reward => reward.Name == ArchetypeReward && reward.RewardProductID is not null)
                .Select(reward => reward.RewardProductID)
        );

    public string mysteryBoxRewardList() =>
        nameList(
            gameCompletedMessage!
                .RewardList.Where(reward => reward.Name == OpenedMysteryBoxReward)
                .Select(reward => reward.OpenedReward?.RewardProductID)
        );

    /// <summary>What the daily track gave: a card by its name, tickets by their number, anything else by its description.</summary>
    public string dailyRewardList(GameRewardDefinition reward) =>
        reward.RewardType switch
        {
            EndOfGameWire.ArchetypeType => archUtil?.GetArchetype(reward.RewardProductID)?.TryGetOne<NameLookup>()?.Name ?? "",
            EndOfGameWire.PromoTicketType or EndOfGameWire.TicketType => amountText(
                L.LT(EndGameDialogTexts.TicketsLabel),
                reward.RewardAmount
            ),
            _ => L.LocalizeIfNeeded(reward.RewardDescription?.DisplayText) ?? "",
        };

    private Dictionary<string, LocalizableText> parameters => gameCompletedMessage!.AdditionalParameters();

    private static string amountText(string label, int amount) => string.Format(CultureInfo.CurrentCulture, AmountPattern, label, amount);

    private string nameList(IEnumerable<ArchetypeID?> archetypes) =>
        string.Join(
            Separator,
            archetypes.Select(id => archUtil?.GetArchetype(id)?.TryGetOne<NameLookup>()?.Name ?? "").Where(name => name.Length > 0)
        );
}
