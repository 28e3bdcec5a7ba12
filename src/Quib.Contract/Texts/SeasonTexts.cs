/*
 * Names the texts of the versus season: its track with points and tiers, and its dialogs for a new
 * season, a first arrival and rewards. The values are fixed keys, apart from one pattern to be
 * filled in and one key taken from SeasonWire.
 */
namespace Quib.Contract;

/// <summary>The texts of the versus season's track and dialogs.</summary>
public static class SeasonTexts
{
    public const string Title = "season.title";
    public const string Points = "season.points";
    public const string EndsIn = "season.endsin";
    public const string TimerUnknown = "season.timer.unknown";
    /// <summary>
    /// A pattern, not a finished key: string.Format puts the tier in place of {0}, so that 3 gives
    /// "season.tier.3".
    /// </summary>
    public const string TierFormat = "season.tier.{0}";
    public const string NewSeasonTitle = "season.new.title";
    public const string NewSeasonBody = "season.new.body";
    public const string FinestCard = "season.new.finest";
    public const string NoRewards = "season.norewards";
    public const string FirstArrivalTitle = "season.first.title";
    public const string FirstArrivalBody = "season.first.body";
    public const string RewardTitle = "season.reward.title";
    public const string CardsTitle = "season.reward.cards";
    public const string Tokens = "season.reward.tokensname";
    public const string Pack = "season.reward.pack";
    public const string Sleeve = "season.reward.sleeve";
    /// <summary>
    /// Takes its value from SeasonWire, so a change there moves this key too, while Boxes keeps its
    /// own literal.
    /// </summary>
    public const string Box = SeasonWire.BoxDescription;

    /// <summary>The names of a reward of several packs, sleeves or boxes, which stand under their count.</summary>
    public const string Packs = "season.reward.packs";

    public const string Sleeves = "season.reward.sleeves";
    public const string Boxes = "season.reward.boxes";
    public const string Card = "season.reward.card";
    /// <summary>
    /// Ends in "cardsn" because CardsTitle already holds "season.reward.cards"; sharing that key
    /// would give both the same text.
    /// </summary>
    public const string SeveralCards = "season.reward.cardsn";
    public const string Earned = "season.reward.earned";
}
