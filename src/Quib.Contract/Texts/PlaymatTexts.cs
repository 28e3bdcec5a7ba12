namespace Quib.Contract;

/// <summary>The texts of the match scene.</summary>
public static class PlaymatTexts
{
    /// <summary>Over the board while it waits for the game's state.</summary>
    public const string SettingUp = "playmat.settingup";

    public const string Heads = "playmat.coin.heads";
    public const string Tails = "playmat.coin.tails";

    /// <summary>Under a running flip's counts beside the coin; their forms for other counts follow the client's count forms.</summary>
    public const string HeadsCounted = "playmat.coin.count.heads";

    public const string TailsCounted = "playmat.coin.count.tails";

    /// <summary>Over the opening coin: who calls the toss, then who chooses to go first. The opponent's take their name.</summary>
    public const string TossCalledByPlayer = "playmat.coin.call.player";

    public const string TossCalledByOpponent = "playmat.coin.call.opponent";
    public const string TossCalledByNobody = "playmat.coin.call.nobody";
    public const string GoFirstChosenByPlayer = "playmat.coin.first.player";
    public const string GoFirstChosenByOpponent = "playmat.coin.first.opponent";
    public const string GoFirstChosenByNobody = "playmat.coin.first.nobody";

    /// <summary>Over the opening coin once it has landed, until its winner's choice is asked.</summary>
    public const string TossCameUpHeads = "playmat.coin.result.heads";

    public const string TossCameUpTails = "playmat.coin.result.tails";

    /// <summary>The opponent's name while the board has none for them.</summary>
    public const string OpponentFallbackName = "playmat.coin.opponent";

    /// <summary>Printed on the mat under the empty places.</summary>
    public const string ActiveSpot = "playmat.mat.active";

    public const string Deck = "playmat.mat.deck";
    public const string Discard = "playmat.mat.discard";
    public const string LostZone = "playmat.mat.lostzone";
    public const string Stadium = "playmat.mat.stadium";

    /// <summary>Over the first seat of an ordered choice: the card put there lies on top.</summary>
    public const string FirstSeatOnTop = "playmat.droptarget.top";

    /// <summary>Under the seconds that the player has left to act.</summary>
    public const string IdleCountdown = "playmat.idle.caption";

    /// <summary>The faces of the once-per-game power tokens.</summary>
    public const string ZOToken = "playmat.token.zo";

    public const string BROLMToken = "playmat.token.brolm";

    /// <summary>The question before the player concedes.</summary>
    public const string ConcedeHeader = "playmat.concede.header";

    public const string ConcedeBody = "playmat.concede.body";
    public const string ConcedeConfirm = "playmat.concede.confirm";

    public const string ShotClockTitle = "playmat.shotclock.title";
    public const string ShotClockBody = "playmat.shotclock.body";
    public const string ShotClockResume = "playmat.shotclock.resume";

    public const string OpponentLeftTitle = "playmat.connection.left.title";

    /// <summary>The body takes the seconds that the opponent has left to come back, in the forms that agree with the count.</summary>
    public const string OpponentLeftBody = "playmat.connection.left.body";

    /// <summary>The body once those seconds have run out.</summary>
    public const string OpponentLeftOver = "playmat.connection.left.over";
    public const string OpponentBackTitle = "playmat.connection.back.title";
    public const string OpponentBackBody = "playmat.connection.back.body";
    public const string NotInGameTitle = "playmat.notingame.title";
    public const string NotInGameBody = "playmat.notingame.body";
}
