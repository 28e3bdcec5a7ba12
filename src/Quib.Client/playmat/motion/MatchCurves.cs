namespace jux.playmat;

/// <summary>The curves along which cards fly.</summary>
public static class MatchCurves
{
    public enum EndPoint
    {
        Player1Deck,
        Player1Discard,
        Player1Hand,
        Player1Bench,
        Player1LostZone,
        Player1Trainer,
        Player1AbilitySelect,
        Player1TargetSelect,
        Player1Active,
        Player1Present,
        Player1Piptray,
        Player1Pullback,
        Stadium,
        Player2Deck,
        Player2Discard,
        Player2Hand,
        Player2Bench,
        Player2LostZone,
        Player2Trainer,
        Player2AbilitySelect,
        Player2Active,
        Player2Pullback,
    }
}
