namespace Quib.Contract;

/// <summary>The daily reward track: the ladder of rewards that versus wins climb, one tier a win, until the track expires.</summary>
public static class DailyTrackWire
{
    /// <summary>The simple request for the current track; the server answers with the track and the player's progress on it.</summary>
    public const string CurrentTrackRequest = "GetCurrentDailyRewardTrack";

    public const string TrackMessage = "CurrentDailyRewardTrack";

    /// <summary>The answer to a request for the track that the server could not give, in the place of the track.</summary>
    public const string TrackFailed = "CurrentDailyRewardTrackFailed";

    /// <summary>The reward type of a track's rewards, and the reward name that tells the end of a game that the track advanced.</summary>
    public const string TrackRewardType = "DailyRewardTrack";
    public const string TrackAdvancedReward = "DailyRewardTrackReward";

    /// <summary>Reward kinds that the track's displays name in their own words.</summary>
    public const string SpinnerMysteryBox = "SpinnerMysteryBox";
    public const string PremiumSpinnerBox = "PremiumSpinnerBox";
    public const string BasicMysteryBox = "BasicMysteryBox";
    public const string PromoTicketName = "PromoTicketReward";
    public const string TrackTicketDescription = "daily.reward.ticket.description";

    /// <summary>Text keys of the track's displays.</summary>
    public static class Texts
    {
        public const string Wins = "daily.wins";
        public const string OneMoreWin = "daily.winsuntil.one";
        public const string SeveralWins = "daily.winsuntil.several";
        public const string TrackComplete = "daily.winsuntil.complete";
        public const string CountdownSuffix = "daily.countdown.suffix";
        public const string MysteryBox = "daily.reward.mysterybox";
        public const string Ticket = "daily.reward.ticket";
        public const string Tokens = "daily.reward.tokens";
        public const string NextReward = "daily.reward.next";
        public const string Title = "daily.title";
        public const string TrackFailed = "daily.failed";
        public const string TierWin = "daily.tier.win";
        public const string LastTierWin = "daily.tier.last";
    }
}
