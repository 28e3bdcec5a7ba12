namespace Quib.Contract;

/// <summary>The sounds and music loops that come with the game.</summary>
public static class SoundIds
{
    public const string Press = "press";
    public const string Hover = "hover";
    public const string Back = "back";
    public const string Error = "error";
    public const string Notify = "notify";
    public const string Draw = "draw";
    public const string Shuffle = "shuffle";
    public const string Place = "place";
    public const string Attach = "attach";
    public const string Evolve = "evolve";
    public const string Hit = "hit";
    public const string Knockout = "knockout";
    public const string Heal = "heal";
    public const string Coin = "coin";
    public const string Turn = "turn";
    public const string PackOpen = "packOpen";

    /// <summary>A soft shimmer while rare cards of an opened pack lie face down.</summary>
    public const string PackAwaitReveal = "packAwaitReveal";

    public const string PackDealt = "packDealt";
    public const string CardFlip = "cardFlip";
    public const string ChestOpen = "chestOpen";
    public const string Reward = "reward";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string MenuMusic = "menuMusic";
    public const string MatchMusic = "matchMusic";

    /// <summary>As long as the match loop, so that one goes on where the other stopped.</summary>
    public const string MatchStatusMusic = "matchStatusMusic";

    public const string MatchNearVictoryMusic = "matchNearVictoryMusic";
}
