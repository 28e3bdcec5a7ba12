/*
 * Writes a trainer challenge's total and one row for each score key into the tab's label and list.
 * Init stores the message and calls RefreshTab, which asks adnlParamLookup for the rows; that
 * method reads the stored message, so it must not be called before one is set.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>The score of a trainer challenge: its total, and the fifteen parameters that made it.</summary>
public sealed class EndGameScoreTabPanel : FuiTabPanel
{
    /// <summary>The score label and the score.</summary>
    public const string ScorePattern = "{0}: {1}";

    /// <summary>Shown for a bonus that the game did not give.</summary>
    public const string DefaultText = "0";

    /// <summary>
    /// Also the order of the rows: the initial score first, then the bonuses.
    /// </summary>
    private static readonly string[] ScoreKeys = [GameCompletedMessageUtil.TCInitialScore, .. GameCompletedMessageUtil.ScoreBonusKeys];

    [Authored]
    public ListView List = null!;

    [Authored]
    public EndGameScoreDataSource DataSource = null!;

    [Authored]
    public FuiLabel TrainerChallengeScoreLabel = null!;

    [Authored]
    public FuiLabel HeaderLabelLeft = null!;

    [Authored]
    public FuiLabel HeaderLabelRight = null!;

    public GameCompletedMessage? gameCompletedMessage;

    public void Init(GameCompletedMessage message)
    {
        gameCompletedMessage = message;
        RefreshTab();
    }

    public override void RefreshTab()
    {
        HeaderLabelLeft.Text.SetValue(L.LT(EndGameDialogTexts.ScoreHeaderLeft));
        HeaderLabelRight.Text.SetValue(L.LT(EndGameDialogTexts.ScoreHeaderRight));
        // The headers need no message, so they are written even when this leaves early.
        if (gameCompletedMessage is not { } message)
            return;
        var score = GameCompletedMessageUtil.TrainerChallengeScore(message).ToString(CultureInfo.CurrentCulture);
        TrainerChallengeScoreLabel.Text.SetValue(
            string.Format(CultureInfo.CurrentCulture, ScorePattern, L.LT(EndGameDialogTexts.ScoreLabel), score)
        );
        // Cleared first, so that a second refresh does not keep the earlier rows.
        DataSource.RenderData.ClearAll();
        DataSource.RenderData.SetItems(ScoreKeys.Select(adnlParamLookup));
    }

    /// <summary>
    /// A key that the message lacks, or whose text localizes to null, still gets its row, with "0"
    /// as its points.
    /// </summary>
    public ScoreLineData adnlParamLookup(string key) =>
        new(
            L.LT(string.Format(CultureInfo.InvariantCulture, EndGameDialogTexts.ScoreRowPattern, key)),
            gameCompletedMessage!.AdditionalParameters().TryGetValue(key, out var value)
                ? L.LocalizeIfNeeded(value.DisplayText) ?? DefaultText
                : DefaultText
        );
}
