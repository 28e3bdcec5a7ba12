namespace Quib.Contract;

/// <summary>The texts of the trainer challenge's screen.</summary>
public static class ChallengeTexts
{
    public const string Title = "challenge.title";
    public const string Hint = "challenge.hint";

    /// <summary>The wizard's title and hint once a player from the queue, or a friend, is the chosen opponent.</summary>
    public const string VersusTitle = "challenge.title.versus";
    public const string VersusHint = "challenge.hint.versus";
    public const string FriendTitle = "challenge.title.friend";
    public const string FriendHint = "challenge.hint.friend";
    public const string PracticeTitle = "challenge.title.practice";
    public const string PracticeHint = "challenge.hint.practice";
    public const string Next = "challenge.next";
    public const string PlayNow = "challenge.playnow";
    public const string Challenge = "challenge.play";
    public const string StepOpponent = "challenge.step.opponent";
    public const string StepDeckType = "challenge.step.decktype";
    public const string StepDeck = "challenge.step.deck";

    /// <summary>The tooltip of the tab that folds the league hall's deck tray away and back.</summary>
    public const string TrayFold = "challenge.tray.fold";

    /// <summary>What the selected deck of the league tray wins: a basic deck its cards, a full one its upgrades.</summary>
    public const string UnlockBasic = "challenge.unlock.basic";
    public const string UnlockFull = "challenge.unlock.full";

    /// <summary>Heads the leagues of a tray deck's record.</summary>
    public const string DeckInfoTrainers = "challenge.deckinfo.trainers";
    public const string TrayGoldTrainersBeaten = "challenge.tray.goldbeaten";
    public const string TrayPlatinumTrainersBeaten = "challenge.tray.platinumbeaten";
    public const string TrayCityTrainersBeaten = "challenge.tray.citybeaten";
    public const string DeckInfo = "challenge.deckinfo";
    public const string StepLeague = "challenge.step.league";
    public const string StepTrainer = "challenge.step.trainer";
    public const string StepFriend = "challenge.step.friend";
    public const string NoFriend = "challenge.none.friend";
    public const string FriendHeading = "challenge.friend.heading";
    public const string NoFriends = "challenge.friend.none";
    public const string NoOpponent = "challenge.none.opponent";
    public const string NoDeckType = "challenge.none.decktype";
    public const string NoDeck = "challenge.none.deck";
    public const string NoLeague = "challenge.none.league";
    public const string NoTrainer = "challenge.none.trainer";
    public const string NoDifficulty = "challenge.none.difficulty";

    // The practice game against the computer: the decks it takes, how hard the computer plays, and the button that starts it.
    public const string PracticeFormatHeading = "challenge.practice.format.heading";
    public const string PracticeFormatBody = "challenge.practice.format.body";
    public const string PracticeDifficultyHeading = "challenge.practice.difficulty.heading";
    public const string PracticeDifficultyBody = "challenge.practice.difficulty.body";
    public const string Practise = "challenge.practise";
    public const string CalloutHost = "challenge.callout.host";
    public const string CalloutHostLine = "challenge.callout.hostline";
    public const string OpponentTrainer = "challenge.opponent.trainer";
    public const string OpponentRandom = "challenge.opponent.random";
    public const string OpponentFriend = "challenge.opponent.friend";
    public const string OpponentPractice = "challenge.opponent.practice";
    public const string OpponentHeading = "challenge.opponent.heading";
    public const string OpponentBody = "challenge.opponent.body";
    public const string DeckTypeHeading = "challenge.decktype.heading";
    public const string DeckTypeBody = "challenge.decktype.body";
    public const string DeckTypeGeneric = "challenge.decktype.generic";
    public const string DeckHeading = "challenge.deck.heading";
    public const string LeagueHeading = "challenge.league.heading";
    public const string LeagueLocked = "challenge.league.locked";
    public const string Difficulty = "challenge.difficulty";
    public const string TrainerHeading = "challenge.trainer.heading";
    public const string TrainerLocked = "challenge.trainer.locked";
    public const string OneColour = "challenge.colours.one";
    public const string TwoColours = "challenge.colours.two";

    public const string GoldLeague = "league.gold.name";
    public const string PlatinumLeague = "league.platinum.name";
    public const string CityLeague = "league.city.name";

    /// <summary>The difficulties' names, by their order from beginner to expert.</summary>
    public static readonly string[] Difficulties =
    [
        "challenge.difficulty.beginner",
        "challenge.difficulty.intermediate",
        "challenge.difficulty.hard",
        "challenge.difficulty.expert",
    ];

    // The league hall, where the leagues are played trainer after trainer.
    public const string LeagueTrophy = "challenge.league.trophy";
    public const string LeagueSwitch = "challenge.league.switch";
    public const string LeagueTrainers = "challenge.league.trainers";
    public const string RewardTrack = "challenge.league.track";
    public const string NoLeagueDecks = "challenge.league.nodecks";
    public const string ExplanationTitle = "challenge.league.explain.title";
    public const string ExplanationBody = "challenge.league.explain.body";
    public const string ExplanationGold = "challenge.league.explain.gold";
    public const string ExplanationPlatinum = "challenge.league.explain.platinum";
    public const string ExplanationCity = "challenge.league.explain.city";
    public const string LossTitle = "challenge.league.loss.title";
    public const string LossBody = "challenge.league.loss.body";
    public const string CalloutDismiss = "challenge.league.dismiss";

    /// <summary>The guide's short forms of the hall's two explanations.</summary>
    public const string CalloutIntro = "challenge.league.callout.intro";
    public const string CalloutLoss = "challenge.league.callout.loss";
    public const string InfoTitle = "challenge.league.info.title";
    public const string InfoBody = "challenge.league.info.body";
    public const string HallEntry = "challenge.league.enter";

    // What the trainers and the leagues pay, as the end of a game describes it, and the large prize at the end of the track.
    public const string TrackRewardDescription = "challenge.reward.track";
    public const string LargePrizeDescription = "challenge.reward.largeprize";
    public const string StarRewardDescription = "challenge.reward.star";

    /// <summary>What the chosen trainer's next star pays, beside their stars.</summary>
    public const string CalloutNextStar = "challenge.callout.nextstar";
    public const string CalloutPack = "challenge.callout.pack";
    public const string LargePrize = "challenge.league.largeprize";
    public const string TrainerDeck = "challenge.league.trainerdeck";
    public const string YourDeck = "challenge.league.yourdeck";
    public const string LargePrizeCount = "challenge.league.largeprize.count";
}
