namespace Quib.LocalServer.Rules;

/// <summary>Cards shown to both players where they lie, by a card's effect; they stay where they are and are hidden again after.</summary>
/// <param name="Owner">The player whose cards are shown.</param>
/// <param name="Source">The card whose effect shows them.</param>
public sealed record CardsRevealed(int Owner, IReadOnlyList<GameCard> Cards, GameCard Source, string What) : GameEvent;

/// <summary>The effects that show hidden cards to both players.</summary>
internal static class Reveals
{
    /// <summary>What <see cref="CardsRevealed.What"/> says of a whole hand.</summary>
    public const string Hand = "hand";

    /// <summary>Shows a player's whole hand; an empty hand shows nothing.</summary>
    public static void ShowHand(Game game, GameCard source, Side owner)
    {
        if (owner.Hand.Count == 0)
            return;
        game.Tell(new CardsRevealed(owner.Seat, [.. owner.Hand], source, Hand));
    }
}
