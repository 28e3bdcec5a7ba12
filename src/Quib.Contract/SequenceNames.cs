namespace Quib.Contract;

/// <summary>The names of the sequences in which the rules group their messages.</summary>
public static class SequenceNames
{
    public const string GroupedMove = "GroupedMove";
    public const string OpponentPickingHeadsOrTails = "OpponentPickingHeadsOrTails";
    public const string InitialCoinFlip = "InitialCoinFlip";
    public const string OpponentChoosingToGoFirst = "OpponentChoosingToGoFirst";
    public const string DealInitialHands = "DealInitialHands";
    public const string Mulligan = "Mulligan";
    public const string RevealMulligans = "RevealMulligans";
    public const string PlayActive = "PlayActive";
    public const string DealInitialPrizeCards = "DealInitialPrizeCards";
    public const string IntroduceInitialVexling = "IntroduceInitialVexling";
    public const string ActivePlayerSet = "ActivePlayerSet";
    public const string Draw = "Draw";
    public const string HandShuffledAndMovedToDeck = "HandShuffledAndMovedToDeck";
    public const string PlayCard = "PlayCard";
    public const string TrainerCard = "TrainerCard";
    public const string ZamoAbility = "ZamoAbility";
    public const string UseStadiumAbility = "UseStadiumAbility";
    public const string Evolve = "Evolve";
    public const string Devolve = "Devolve";
    public const string CreateTessil = "CreateTessil";
    public const string CreateTamsel = "CreateTamsel";
    public const string AttachToTamsel = "AttachToTamsel";
    public const string TamselBreakSequence = "TamselBreakSequence";
    public const string BenchSizeModified = "BenchSizeModified";
    public const string DiscardRetreatCost = "DiscardRetreatCost";
    public const string Retreat = "Retreat";
    public const string Attack = "Attack";
    public const string AddSpecialCondition = "AddSpecialCondition";
    public const string RemoveSpecialCondition = "RemoveSpecialCondition";
    public const string PoisonDamage = "PoisonDamage";
    public const string BurnDamage = "BurnDamage";
    public const string FlipForBurn = "FlipForBurn";
    public const string FlipToWakeUp = "FlipToWakeUp";
    public const string FlipForConfusion = "FlipForConfusion";
    public const string HurtFromConfusion = "HurtFromConfusion";
    public const string Knockout = "Knockout";
    public const string DrawPrizeCard = "DrawPrizeCard";
    public const string ClosePrizePile = "ClosePrizePile";
    public const string ReplaceActive = "ReplaceActive";
    public const string InitialPick = "InitialPick";
    public const string PlayEnergy = "PlayEnergy";
    public const string PlayTool = "PlayTool";
    public const string StadiumPresent = "StadiumPresent";
    public const string TrainerPresent = "TrainerPresent";
    public const string WithOpenPrizeCards = "WithOpenPrizeCards";
    public const string AlwaysReveal = "AlwaysReveal";
    public const string TransformSwap = "TransformSwap";
    public const string ActiveCardAndAttachmentsShuffled = "ActiveCardAndAttachmentsShuffled";
    public const string VuroTalemsinde = "VuroTalemsinde";
    public const string RecursiveReturnToOwnersHand = "RecursiveReturnToOwnersHand";

    /// <summary>Coins are flipped over cards at once, and then what they decided plays.</summary>
    public const string SimultaneousFlipThenAction = "SimultaneousFlipThenAction";

    /// <summary>A card is replaced by one newly introduced, which then takes its place.</summary>
    public const string TransformEntity = "TransformEntity";

    /// <summary>A card is destroyed, and the card discarded in exchange flies out of its place.</summary>
    public const string BrelthOmyn = "BrelthOmyn";

    /// <summary>A card leaves a deck from its top, middle or bottom.</summary>
    public const string MoveFromTopOfDeck = "MoveFromTopOfDeck";

    public const string MoveFromMiddleOfDeck = "MoveFromMiddleOfDeck";
    public const string MoveFromBottomOfDeck = "MoveFromBottomOfDeck";

    /// <summary>Containers that only change how their children play: one after another, all at once.</summary>
    public const string SerialSequence = "SerialSequence";

    public const string ParallelSequence = "ParallelSequence";

    /// <summary>Cards take their new places without flying.</summary>
    public const string RevealAndSkipMove = "RevealAndSkipMove";

    /// <summary>The card shown for its abilities goes back to its zone first.</summary>
    public const string DismissAbilitySelect = "DismissAbilitySelect";
}
