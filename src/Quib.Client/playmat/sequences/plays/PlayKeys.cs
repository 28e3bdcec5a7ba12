namespace jux.playmat;

/// <summary>The texts by which the card-play, opening, prize and condition sequences choose their paths and animator parameters.</summary>
public static class PlayKeys
{
    /// <summary>The spacing of grouped card flights in the sequences that keep the usual one.</summary>
    public const float MoveSpacing = 0.2f;

    public const string FromAbilitySelect = "FromAbilitySelect";
    public const string ExitStep = AttackKeys.ExitStep;

    public const string MissingMoveError = "A played card's sequence holds no move and no reveal: ";
    public const string ChildSeparator = ", ";

    // The opening of a match.
    public const string IntroductionPath = "IntroduceInitialVexling";
    public const string Player2CoinFlag = CoinParameters.CoinShown;
    public const string PickingLocalMarker = "PickingSelf";
    public const string PickingOtherMarker = "PickingOpponent";
    public const string PickingNobodyMarker = "PickingNobody";
    public const string FirstLocalMarker = "FirstSelf";
    public const string FirstOtherMarker = "FirstOpponent";
    public const string FirstNobodyMarker = "FirstNobody";

    /// <summary>The face that the opening coin came up on, said once it has landed.</summary>
    public const string CameUpHeadsMarker = "CameUpHeads";

    public const string CameUpTailsMarker = "CameUpTails";
    public const float IntroductionStagger = 0.2f;
    public const float IntroductionLift = 0.1f;
    public const float HalfTurnDegrees = 180f;
}
