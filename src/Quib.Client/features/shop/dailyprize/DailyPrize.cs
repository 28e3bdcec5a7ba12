/*
 * Fills one card of the week with its day label, prize name, amount and picture, and tells the
 * card's animator which state to play. SetData only stores the values and OnEnabled puts them on
 * screen, so the data has to be stored before the card is activated. DailyPrizeReveal works in
 * that order: it fills the cards, then triggers the clip that activates them.
 */
using System.Globalization;

namespace jux.shop;

/// <summary>One day of the week's prizes: its picture, its name and amount, and whether it has been collected.</summary>
public sealed class DailyPrize : Behaviour
{
    /// <summary>
    /// Cast to int for the animator, whose transitions compare against these numbers. The day
    /// machine has no transition for UnSet, so a card with that value stays in its waiting state.
    /// </summary>
    public enum CheckMarkState
    {
        UnSet = 0,
        NoCheck = 1,
        AlreadyCheck = 2,
        NewCheck = 3,
    }

    public enum TextState
    {
        Unset = 0,
        Complete = 1,
        LocText = 2,
    }

    public const string prizeTypeParam = "PrizeType";
    public const string checkMarkStateParam = "CheckmarkIntro";
    public const string textStateParam = "Text";
    public const string boosterLocString = "dailyreward.dialog.item.booster";
    public const string boostersLocString = "dailyreward.dialog.item.boosterpacks";
    public const string tokensLocString = "dailyreward.dialog.item.token";
    public const string ticketsLocString = "EventTicket";
    public const string deckLocString = "dailyreward.dialog.item.deck";

    /// <summary>Takes the day's number, counted from 1.</summary>
    public const string DayLocString = "dailyreward.dialog.day.label";

    public JuxFTPTextArea? dayText;
    public JuxFTPTextArea? nameText;
    public JuxFTPTextArea? numberText;
    public AssetBundleTexture? boosterReward;
    public AssetBundleTexture? themeDeckReward;

    [Authored]
    public Animator animator = null!;

    public DailyPrizeData prize;
    public CheckMarkState checkMark;
    public int day;

    /// <summary>Shown the next time the view is enabled.</summary>
    public void SetData(DailyPrizeData prize, CheckMarkState checkMark, int day) =>
        (this.prize, this.checkMark, this.day) = (prize, checkMark, day);

    /// <summary>
    /// Packs alone have separate singular and plural keys: an amount of 1 gives boosterLocString, 2
    /// gives boostersLocString. OnEnabled looks up no text for a zero-length key.
    /// </summary>
    public static string NameKey(DailyPrizeData prize) =>
        prize.PrizeType switch
        {
            DailyPrizeType.Booster when prize.Amount >= 2 => boostersLocString,
            DailyPrizeType.Booster => boosterLocString,
            DailyPrizeType.Coin => tokensLocString,
            DailyPrizeType.Ticket => ticketsLocString,
            DailyPrizeType.Deck => deckLocString,
            _ => "",
        };

    public static TextState TextFor(CheckMarkState checkMark) =>
        checkMark switch
        {
            CheckMarkState.NoCheck => TextState.LocText,
            CheckMarkState.AlreadyCheck or CheckMarkState.NewCheck => TextState.Complete,
            _ => TextState.Unset,
        };

    protected override void OnEnabled()
    {
        var key = NameKey(prize);
        nameText?.Text = key.Length > 0 ? L.LT(key) : "";
        dayText?.Text = L.LT(DayLocString, day);
        numberText?.Text = prize.Amount.ToString(CultureInfo.InvariantCulture);
        // Days still to come keep the general picture of their prize kind; the product's own is
        // requested only for today and earlier days.
        if (checkMark is CheckMarkState.AlreadyCheck or CheckMarkState.NewCheck)
            DailyPrizePictures.Load(prize, boosterReward, themeDeckReward);
        animator.SetInt(prizeTypeParam, (int)prize.PrizeType);
        animator.SetInt(checkMarkStateParam, (int)checkMark);
        animator.SetInt(textStateParam, (int)TextFor(checkMark));
    }
}
