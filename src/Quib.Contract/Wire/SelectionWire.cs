namespace Quib.Contract;

/// <summary>The answers to offers, and the texts by which an offer says how it is to be shown.</summary>
public static class SelectionWire
{
    public const string SelectionWithTargets = "SelectionWithTargets";
    public const string SelectionWithTargetsAndActions = "SelectionWithTargetsAndActions";
    public const string CustomChoiceWithTargets = "CustomChoiceWithTargets";
    public const string GameCustomChoice = "GameCustomChoice";
    public const string GameMulliganChoice = "GameMulliganChoice";
    public const string MultipleSelectionWithTargets = "MultipleSelectionWithTargets";

    /// <summary>Parameter keys of the answers.</summary>
    public static class Keys
    {
        public const string GameID = RequestWire.Keys.GameID;
        public const string Selection = "selection";
        public const string Mulligan = "mulligan";
        public const string Counter = "counter";
    }

    /// <summary>The "name" of each kind of target response.</summary>
    public static class Responses
    {
        public const string EntityList = "EntityListTargetResponse";
        public const string Int = "IntTargetResponse";
        public const string MultiSelect = "MultiSelectEntityListTargetResponse";
        public const string RevealAssociated = "RevealAssociatedEntityListTargetResponse";
        public const string SlotAssociated = "SlotAssociatedEntityListTargetResponse";
    }

    /// <summary>Keys of an offer's "selectionParams".</summary>
    public static class Params
    {
        /// <summary>A boolean: the offer may not be cancelled, not even at its root.</summary>
        public const string ForceNoCancel = "ForceNoCancel";

        /// <summary>
        /// A list of maps, each naming a card, one of its actions and the steps of that action whose targets are foreseen.
        /// </summary>
        public const string PredictiveTargets = "predictiveTargets";
        public const string PredictedSource = "source";
        public const string PredictedAbility = "abilityID";
        public const string PredictedTargetIndices = "targetIndices";

        /// <summary>A boolean: no effect waits to be resolved.</summary>
        public const string StackEmpty = "stackEmpty";

        /// <summary>A list of entity ids that the choice cannot harm.</summary>
        public const string ProtectedEntities = "protectedEntities";

        /// <summary>The ability id in whose name a custom choice is asked.</summary>
        public const string ChoiceAbility = "choiceAbilityID";

        /// <summary>A boolean: the card whose ability asks for targets stays where it is shown.</summary>
        public const string KeepInPlace = "keepInPlace";
    }

    /// <summary>The node kinds that the server names. The kind of a plain step is its class name.</summary>
    public static class Kinds
    {
        /// <summary>The selection type of an action that is chosen by itself when its card is dragged.</summary>
        public const string Play = "Play";

        /// <summary>The selection type of actions that are shown as buttons.</summary>
        public const string Menu = "Menu";

        /// <summary>The target type of the root of a turn.</summary>
        public const string Turn = "Turn";

        /// <summary>The target type of a root that leads straight to its one step.</summary>
        public const string Pick = "Pick";

        /// <summary>A custom choice that is shown as plain buttons.</summary>
        public const string Buttons = "Buttons";
        public const string SourceCardChoice = "SourceCardChoice";
        public const string EntityList = "EntityListTargetInformation";
        public const string RetreatNewActive = "RetreatNewActiveTargetInformation";
        public const string InitialBench = "InitialBenchedTargetInformation";
        public const string InitialActive = "ActiveVexlingTargetInformation";
        public const string PrizeCard = "PrizeCardTargetInformation";
        public const string ReplaceActive = "KnockoutVexlingTargetInformation";
        public const string RetreatCostList = "RetreatCostEntityListTargetInformation";
        public const string CompositeRevealList = "CompositeRevealEntityListTargetInformation";
        public const string Orientation = "OrientationCustomChoiceTargetInformation";
        public const string AbilityChoice = "CustomChoiceAsAbilitySelectTargetInformation";
        public const string BonusAbilityChoice = "CustomChoiceAsAbilitySelectTargetInformationWithVOKBonus";

        /// <summary>The selection type of an action of a card in the hand that its menu offers; it is the menu's own type.</summary>
        public const string OutOfPlay = Menu;

        /// <summary>Actions of one card that mix the out-of-play type with others.</summary>
        public const string MixedAbilities = "MixedAbilities";

        /// <summary>The kind of every node that is given none of its own.</summary>
        public const string Default = "Default";

        /// <summary>The kind of a custom-choice root whose message names none.</summary>
        public const string DefaultChoice = "DefaultChoice";

        // The client's own nodes name themselves by these, whatever the server called their step.
        public const string RetreatCost = "RetreatCost";
        public const string CoinFlipChoice = "CoinFlipChoice";
        public const string GoFirstChoice = "GoFirstChoice";
        public const string AttackChoice = "AttackChoice";
        public const string EnergyCost = "EnergyCost";
        public const string CompositeReveal = "CompositeReveal";
        public const string OrCompositeReveal = "OrCompositeReveal";
        public const string AnyCompositeReveal = "AnyCompositeReveal";
        public const string AndCompositeReveal = "AndCompositeReveal";
        public const string AlignedList = "AlignedList";
        public const string ParameterizedChoice = "ParameterizedChoice";
        public const string ExclusiveMultiCompositeReveal = "ExclusiveMultiCompositeReveal";
        public const string RevealAssociated = "RevealAssociated";
        public const string MultiSelect = "MultiSelect";
        public const string CompositeRevealAssociated = "CompositeRevealAssociated";
        public const string SlotAssociated = "SlotAssociated";
        public const string CompositeEntityList = "CompositeEntityList";
    }

    /// <summary>The descriptions of the actions of a turn.</summary>
    public static class Actions
    {
        public const string PlayCreature = "DefaultVexlingPlayAbility";
        public const string PlayTessil = "DefaultTessilVexlingPlayAbility";
        public const string Evolve = "EvolveVexlingPlayAbility";
        public const string EvolveIZ = "EvolveIZPlayAbility";
        public const string PlayEnergy = "DefaultEnergyPlayAbility";
        public const string PlayTrainer = "UseTrainerCard";
        public const string PlayStadium = "DefaultStadiumPlayAbility";
        public const string UseAbility = "UseVexlingAbility";
        public const string Attack = "UseVexlingAttack";
        public const string Retreat = "BaseRetreat";
        public const string Undo = "UndoLastAction";
    }
}
