namespace Quib.Contract;

/// <summary>The texts of the match scene.</summary>
public static class PlaymatTexts
{
    public const string Heads = "playmat.coin.heads";
    public const string Tails = "playmat.coin.tails";
}
