using System.Globalization;
using jux.rewards;
using static jux.playmat.GameCompletedMessageUtil;
using RenderTypes = jux.playmat.RewardsTabItemData.RenderTypes;

namespace jux.playmat;

/// <summary>
/// The end-game dialog's rewards tab: the game's tokens with their total, unlocked cards, packs, the daily trail's step and the prize
/// wheel, as rows of an item list. The rows are built top to bottom and shown bottom to top.
/// </summary>
public sealed class EndGameRewardsTabPanel : FuiTabPanel
{
    /// <summary>Rows from which on the list scrolls, with token rows and without.</summary>
    private const int ScrollingRowsWithTokens = 6;
    private const int ScrollingRowsWithoutTokens = 7;

    private static readonly Vector3 ViewportPosition = new(0f, 0f, -0.5f);

    /// <summary>The wheel's two rows show no text of their own beside their prize.</summary>
    public const string BlankText = "";
    public const string PrizeRowText = " ";

    /// <summary>Repeats every token row to fill the list, to try its scrolling.</summary>
    public static bool scrollCheat;
    public static int scrollCheatNum = 10;

    /// <summary>Packs drawn at random that the wheel's rows leave to the pack rows. The first random pack is not among them.</summary>
    private static readonly string[] BoosterLikePrizes = [RandomStandardBooster, RandomExpandedBooster, RandomLegacyBooster];

    [Authored]
    public ItemList list = null!;

    [Authored]
    public SceneObject scrollBarRoot = null!;

    public GameCompletedMessage? gameCompletedMessage;

    /// <summary>The rows as shown, first row first.</summary>
    public IReadOnlyList<RewardsTabItemData> Rows { get; private set; } = [];

    /// <summary>
    /// Whether a slot of the wheel's bonus ring paid out in this game: the account's flags at the start of the match hold its key with
    /// false. True means it had paid out before; a slot without a flag pays nothing.
    /// </summary>
    public static bool CountsAsReceivedBonus(GameCompletedMessage message, GameRewardDefinition bonus)
    {
        var setup = MatchSetupModel.Current;
        var won = message.AdditionalParameters().GetValueOrDefault(MatchResultWire.WinnerSide)?.ID == MatchResultWire.PlayerWon;
        var prefix =
            setup?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true ? EndOfGameWire.TournamentWheelPrefix
            : won ? EndOfGameWire.WinnerWheelPrefix
            : EndOfGameWire.LoserWheelPrefix;
        var key = EndOfGameWire.ReceivedBonusKey(prefix, bonus.SelectedIndex);
        return setup?.MatchFlagsAtStart?.TryGetValue(key, out var received) == true && !received;
    }

    public void Init(GameCompletedMessage message)
    {
        gameCompletedMessage = message;
        RefreshTab();
    }

    public override void RefreshTab()
    {
        if (gameCompletedMessage is not { } message)
            return;
        var rows = new List<RewardsTabItemData>();
        var tokens = new List<GameRewardDefinition>();
        var userGotSpinWheelBonus = false;
        var userReceivedExtraBonus = false;
        foreach (var reward in message.RewardList)
        {
            if (reward.Name == SpinWheelReward)
            {
                if (chosenChild(reward) is { RewardType: TokensType } child)
                {
                    tokens.Add(child);
                    userGotSpinWheelBonus = true;
                }
            }
            else if (reward.Name == SpinWheelRewardBonus)
            {
                if (!CountsAsReceivedBonus(message, reward))
                    continue;
                if (chosenChild(reward) is { RewardType: TokensType } child)
                    tokens.Add(child);
                userReceivedExtraBonus = true;
            }
            else if (reward.RewardType == TokensType && reward.Name != OpenedMysteryBoxReward)
                tokens.Add(reward);
        }

        if (tokens.Count > 0)
        {
            rows.Add(new(RenderTypes.TokenHeader, message, L.LT(EndGameDialogTexts.TokenHeader)));
            for (var index = tokens.Count - 1; index >= 0; index--)
            {
                var token = tokens[index];
                var row = new RewardsTabItemData(
                    RenderTypes.TokenRewards,
                    message,
                    L.LT(token.RewardDescription?.ID ?? ""),
                    L.LT(token.RewardAmount.ToString(CultureInfo.InvariantCulture))
                );
                for (var copy = 0; copy < (scrollCheat ? scrollCheatNum : 1); copy++)
                    rows.Add(row);
            }
            rows.Add(new(RenderTypes.Spacer, message));
            rows.Add(
                new(
                    RenderTypes.TokenTotal,
                    message,
                    L.LT(TokenRewardsCount(message, userGotSpinWheelBonus).ToString(CultureInfo.InvariantCulture))
                )
            );
        }
        if (CardRewardsCount(message) > 0)
        {
            rows.Add(new(RenderTypes.CardHeader, message, L.LT(EndGameDialogTexts.CardHeader)));
            rows.Add(new(RenderTypes.CardRewards, message));
        }
        var boosters = BoosterRewardsCount(message);
        if (boosters > 0 || ArchetypeRewardsCount(message) > 0)
        {
            var header = boosters >= 1 ? EndGameDialogTexts.BoosterHeader : EndGameDialogTexts.ArchetypeHeader;
            rows.Add(new(RenderTypes.BoosterHeader, message, L.LT(header)));
            rows.Add(new(RenderTypes.BoosterRewards, message));
        }
        if (DailyRewardsCount(message) > 0)
        {
            rows.Add(new(RenderTypes.PrizeHeader, message, L.LT(EndGameDialogTexts.DailyHeader)));
            rows.Add(new(RenderTypes.DailyReward, message));
        }
        if (HasSpinWheelReward(message, out var wheel) && wheel is not null)
            setupPrizeWheelDataDisplay(rows, wheel, userReceivedExtraBonus);

        rows.Reverse();
        Rows = rows;
        list.SetData(rows);
        scrollBarRoot.SetActive(rows.Count >= (tokens.Count > 0 ? ScrollingRowsWithTokens : ScrollingRowsWithoutTokens));
        GetComponentInChildren<Viewport>()?.Transform.LocalPosition = ViewportPosition;
    }

    /// <summary>The wheel's prize and its bonus; a pack drawn at random is left to the pack rows.</summary>
    public void setupPrizeWheelDataDisplay(List<RewardsTabItemData> renderData, BonusRewardModel rewardModel, bool userReceivedExtraBonus)
    {
        var message = gameCompletedMessage!;
        var basic = rewardModel.NonBonusReward;
        var bonus = rewardModel.BonusReward;
        var basicIsBoosterLike = boosterLike(basic);
        var bonusIsBoosterLike = false;
        if (userReceivedExtraBonus && bonus is not null)
        {
            bonusIsBoosterLike = boosterLike(bonus);
            if (!basicIsBoosterLike && !bonusIsBoosterLike)
                renderData.Add(new(RenderTypes.PrizeHeader, message, L.LT(EndGameDialogTexts.PrizeWheelHeader)));
        }
        else if (!basicIsBoosterLike)
            renderData.Add(new(RenderTypes.PrizeHeader, message, L.LT(EndGameDialogTexts.PrizeWheelHeader)));

        if (!basicIsBoosterLike)
            renderData.Add(new(RenderTypes.PrizeWheelReward, message, BlankText, PrizeRowText));
        if (userReceivedExtraBonus && !bonusIsBoosterLike)
            renderData.Add(new(RenderTypes.PrizeWheelRewardBonus, message, BlankText, PrizeRowText));
    }

    private static bool boosterLike(PrizeWheelRewardData? prize) => prize is not null && BoosterLikePrizes.Contains(prize.RewardName);

    private static GameRewardDefinition? chosenChild(GameRewardDefinition reward) =>
        reward.SelectedFrom?.ElementAtOrDefault(reward.SelectedIndex);
}
