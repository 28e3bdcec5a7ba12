using System.Globalization;

namespace Quib.Contract;

/// <summary>The rewards of a completed game by the part they play at its end.</summary>
public static class EndOfGameWire
{
    /// <summary>The reward type whose amount is the number of stars a trainer challenge now has.</summary>
    public const string TrainerChallengeStars = "TrainerChallengeStars";

    /// <summary>The reward name of a card unlocked for a trainer-challenge deck.</summary>
    public const string CardUnlock = "TCUnlockAdd";

    /// <summary>
    /// The reward name of the card that an unlocked card took the place of in the deck, and its type: not the archetype type, since
    /// the card is no prize and the lists of prizes show every reward of that type.
    /// </summary>
    public const string CardUnlockRemoved = "TCUnlockRemove";

    public const string CardLeftDeckType = "DeckCardRemoved";

    /// <summary>The reward name of the rewards that the rewards animation presents one by one.</summary>
    public const string PresentedReward = "TCGameReward";

    /// <summary>Reward names that the summary leaves to the prize wheel.</summary>
    public const string WheelReward = "SpinWheelReward";
    public const string WheelBonusReward = "SpinWheelRewardBonus";

    /// <summary>
    /// The key of an account's match flag for a slot of the wheel's bonus ring: the wheel's prefix, the received-bonus part and the
    /// slot's number. The flag is false while the slot has yet to pay its bonus and true once it has; a slot without a flag pays none.
    /// </summary>
    public const string ReceivedBonusKeyFormat = "{0}{1}{2}";
    public const string ReceivedBonusKeyPart = "_ReceivedBonus_";

    /// <summary>The prefixes of the three wheels, each with bonus flags of its own.</summary>
    public const string WinnerWheelPrefix = "PrizeWheelWinner";
    public const string LoserWheelPrefix = "PrizeWheelLoser";
    public const string TournamentWheelPrefix = "PrizeWheelTournament";

    public static string ReceivedBonusKey(string wheelPrefix, int slot) =>
        string.Format(CultureInfo.InvariantCulture, ReceivedBonusKeyFormat, wheelPrefix, ReceivedBonusKeyPart, slot);

    /// <summary>The tokens that a won game earns, and the text key that describes them.</summary>
    public const string WinReward = "VersusWinReward";
    public const string WinRewardDescription = "eog.reward.win";

    public const string TokensType = "Tokens";
    public const string ArchetypeType = "ArchetypeReward";
    public const string BoosterName = "RandomBooster";
    public const string PromoTicketType = "PromoTicket";
    public const string TicketType = "TournamentTicket";

    /// <summary>
    /// The type of a mystery box; the names of the boxes that a spinner hands out are the daily track's (<see cref="DailyTrackWire"/>).
    /// </summary>
    public const string MysteryBoxType = "MysteryBox";
    public const string PremiumMysteryBoxType = "PremiumMysteryBox";
}
