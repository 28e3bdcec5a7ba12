namespace Quib.Contract;

/// <summary>The keys under which a sequence names the entities that it is about.</summary>
public static class SequenceDataKeys
{
    public const string EvolveBase = "Base";
    public const string Evolution = "Evolution";
    public const string RetreatingKey = "Retreating";
    public const string NewActiveKey = "NewActive";

    /// <summary>
    /// Beside the two creatures of a retreat, the card whose effect swapped them (a played card, or the creature whose attack or
    /// ability it was): such a swap is that card's player's doing, told where the card's play puts it, and not its owner's retreat.
    /// </summary>
    public const string SwappedBy = "SwappedBy";
    public const string ConditionTarget = "Target";

    /// <summary>The creature whose attack or ability knocked a creature out; a knockout by poison or a burn names none.</summary>
    public const string KnockedOutBy = "KnockedOutBy";

    /// <summary>
    /// The card that a devolution takes off. The client's motion tags for where a card comes from start with the same text.
    /// </summary>
    public const string Devolved = "From";
    public const string RemainingVexlingKey = "Remaining";
    public const string Union = "Union";

    /// <summary>The prize card that a taking of prizes presents for targeting afterwards.</summary>
    public const string TargetedPrize = "TargetedPrize";

    /// <summary>Whether the opened prizes close once taken; they do unless the value is not <see cref="CloseAfterDrawMarker"/>.</summary>
    public const string CloseAfterDraw = "CloseAfterDraw";

    public const string CloseAfterDrawMarker = "true";

    /// <summary>Present when the coins flipped over cards are taken away as they land rather than left until the next such flips.</summary>
    public const string DestroyCoinsOnCompletion = "DestroyCoinsOnCompletion";

    /// <summary>Present when the card shown for its ability steps aside to the target-select area before the flips.</summary>
    public const string MoveAbilityCard = "MoveAbilityCard";

    /// <summary>Followed by 1 to 4.</summary>
    public const string UnionPartPrefix = "Part";
}
