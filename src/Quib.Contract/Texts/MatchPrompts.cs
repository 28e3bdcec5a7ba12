namespace Quib.Contract;

/// <summary>The text keys of the prompts that the server puts on its offers in a match.</summary>
public static class MatchPrompts
{
    public const string CallCoin = "match.prompt.callcoin";
    public const string GoFirst = "match.prompt.gofirst";
    public const string Guess = "match.prompt.guess";

    /// <summary>Asks for a throw of rock, paper or scissors.</summary>
    public const string Throw = "match.prompt.throw";

    /// <summary>
    /// The buttons of a throw, and its words in the game log: rock, paper and scissors, in the order of the rules' answer.
    /// </summary>
    public static readonly string[] ThrowChoices = ["match.choice.rock", "match.choice.paper", "match.choice.scissors"];

    public const string Choose = "match.prompt.choose";

    /// <summary>A choice between the "either" effects of the attack or ability named in <see cref="Ability"/>.</summary>
    public const string ChooseOf = "match.prompt.chooseof";

    /// <summary>
    /// A button of a choice between the "either" effects of an ability; the effect's own words stand in <see cref="EitherEffect"/>.
    /// </summary>
    public const string EitherOption = "match.choice.either";

    public const string EitherEffect = "$effect$";

    /// <summary>
    /// Asks whether to do what a "may" effect of an ability offers; the ability's name stands in <see cref="MayAbility"/>.
    /// </summary>
    public const string May = "match.prompt.may";

    public const string MayAbility = "$ability$";

    /// <summary>Asks which of the opponent's attacks an attack takes the damage of.</summary>
    public const string EchoAttack = "match.prompt.echo";
    public const string Active = "match.prompt.active";
    public const string Bench = "match.prompt.bench";
    public const string Prize = "match.prompt.prize";

    /// <summary>A knockout of a stronger kind pays more than one prize.</summary>
    public const string TwoPrizes = "match.prompt.prizes2";

    public const string ThreePrizes = "match.prompt.prizes3";
    public const string NewActive = "match.prompt.newactive";

    /// <summary>
    /// The new Active creature after a knockout, which the player carries from the Bench onto the Active spot: the prompt says so, since
    /// it does not show while the card is carried.
    /// </summary>
    public const string ReplaceActive = "match.prompt.replaceactive";

    /// <summary>
    /// A search of the deck, which may always find nothing: <see cref="SearchOne"/> when it takes one card at most,
    /// <see cref="SearchUpTo"/> with <see cref="Count"/> when it takes more, and the plain words when no card fits.
    /// </summary>
    public const string Search = "match.prompt.search";

    public const string SearchOne = "match.prompt.searchone";
    public const string SearchUpTo = "match.prompt.searchupto";

    /// <summary>The same search that takes only one kind of card, named in the prompt: one card, or up to <see cref="Count"/>.</summary>
    public const string SearchCreatureOne = "match.prompt.search.creatureone";

    public const string SearchCreature = "match.prompt.search.creature";
    public const string SearchBasicOne = "match.prompt.search.basicone";
    public const string SearchBasic = "match.prompt.search.basic";
    public const string SearchEvolutionOne = "match.prompt.search.evolutionone";
    public const string SearchEvolution = "match.prompt.search.evolution";
    public const string SearchTrainerOne = "match.prompt.search.trainerone";
    public const string SearchTrainer = "match.prompt.search.trainer";
    public const string SearchSupporterOne = "match.prompt.search.supporterone";
    public const string SearchSupporter = "match.prompt.search.supporter";
    public const string SearchBasicEnergyOne = "match.prompt.search.basicenergyone";
    public const string SearchBasicEnergy = "match.prompt.search.basicenergy";
    public const string SearchToolOne = "match.prompt.search.toolone";
    public const string SearchStadiumOne = "match.prompt.search.stadiumone";
    public const string Arrange = "match.prompt.arrange";
    public const string Target = "match.prompt.target";

    /// <summary>Asks for a target of the attack, ability or trainer named in <see cref="Ability"/>.</summary>
    public const string TargetOf = "match.prompt.targetof";

    /// <summary>The attack, ability or trainer that asks, in the prompts that name it.</summary>
    public const string Ability = "$ability$";

    /// <summary>How many cards are chosen, in the prompts that count them.</summary>
    public const string Count = "$count$";

    /// <summary>An effect that discards energy from a creature: one card, or <see cref="Count"/> of them.</summary>
    public const string DiscardEnergyOne = "match.prompt.discardenergyone";

    public const string DiscardEnergy = "match.prompt.discardenergy";

    /// <summary>An effect that discards cards from the hand.</summary>
    public const string DiscardOne = "match.prompt.discardone";

    public const string Discard = "match.prompt.discard";

    /// <summary>An effect that puts cards of the discard pile into the hand: any card.</summary>
    public const string RecoverOne = "match.prompt.recoverone";

    public const string Recover = "match.prompt.recover";

    /// <summary>The same effect that takes only one kind of card, named in the prompt: one card, or up to <see cref="Count"/>.</summary>
    public const string RecoverCreatureOne = "match.prompt.recover.creatureone";

    public const string RecoverCreature = "match.prompt.recover.creature";
    public const string RecoverBasicOne = "match.prompt.recover.basicone";
    public const string RecoverBasic = "match.prompt.recover.basic";
    public const string RecoverEvolutionOne = "match.prompt.recover.evolutionone";
    public const string RecoverEvolution = "match.prompt.recover.evolution";
    public const string RecoverTrainerOne = "match.prompt.recover.trainerone";
    public const string RecoverTrainer = "match.prompt.recover.trainer";
    public const string RecoverSupporterOne = "match.prompt.recover.supporterone";
    public const string RecoverSupporter = "match.prompt.recover.supporter";
    public const string RecoverBasicEnergyOne = "match.prompt.recover.basicenergyone";
    public const string RecoverBasicEnergy = "match.prompt.recover.basicenergy";

    /// <summary>An effect that attaches basic energy from the discard pile.</summary>
    public const string ChargeOne = "match.prompt.chargeone";

    public const string Charge = "match.prompt.charge";

    /// <summary>An effect that moves energy between the player's creatures: which energy, then onto which creature.</summary>
    public const string MoveEnergyOne = "match.prompt.moveenergyone";

    public const string MoveEnergy = "match.prompt.moveenergy";
    public const string MoveEnergyTo = "match.prompt.moveenergyto";

    /// <summary>Any other effect that asks for cards.</summary>
    public const string CardsOne = "match.prompt.cardsone";

    public const string Cards = "match.prompt.cards";

    /// <summary>A bench that has become smaller than the creatures on it: which of them to discard.</summary>
    public const string BenchLimitOne = "match.prompt.benchlimitone";

    public const string BenchLimit = "match.prompt.benchlimit";

    /// <summary>Where a card played from the hand goes: the creature that evolves, or that takes the energy or the tool.</summary>
    public const string Evolve = "match.prompt.evolve";

    public const string AttachEnergy = "match.prompt.attachenergy";
    public const string AttachTool = "match.prompt.attachtool";

    /// <summary>
    /// Damage shared out among the opponent's creatures: how much, in
    /// <see cref="ScatterDamage"/>, and among up to how many, in <see cref="ScatterCount"/>.
    /// </summary>
    public const string Scatter = "match.prompt.scatter";

    /// <summary>Damage shared out when only one creature can take it.</summary>
    public const string ScatterOne = "match.prompt.scatterone";

    public const string ScatterDamage = "$damage$";
    public const string ScatterCount = "$count$";
    public const string Turn = "match.prompt.turn";

    /// <summary>
    /// Which energy pays a retreat: <see cref="RetreatCostOne"/> for a cost of one, else this with the cost in <see cref="Count"/>,
    /// counted in units of energy, as a card may give more than one.
    /// </summary>
    public const string RetreatCost = "match.prompt.retreatcost";

    public const string RetreatCostOne = "match.prompt.retreatcostone";

    /// <summary>Heads the reveal window in which a player alone looks at the top of the opponent's deck.</summary>
    public const string Peek = "match.reveal.peek";

    /// <summary>Stands in the prompt line while the player's clock is held, until they go on.</summary>
    public const string Held = "match.pause.held";

    /// <summary>The button that ends a held clock.</summary>
    public const string HeldButton = "match.pause.goon";

    /// <summary>Stands in the prompt line while the opponent's clock is held.</summary>
    public const string OpponentHeld = "match.pause.foeheld";

    /// <summary>Stands in the prompt line while the opponent puts out their starting creatures, before the player's own turn to.</summary>
    public const string OpponentSetsUp = "match.pause.foesetup";

    /// <summary>Stands in the prompt line while the opponent takes a prize, or chooses a new active creature.</summary>
    public const string OpponentTakesPrize = "match.pause.foeprize";

    public const string OpponentChoosesActive = "match.pause.foeactive";

    /// <summary>
    /// Stands in the prompt line while the opponent chooses from a window of their own cards: found in their deck, put back on top of
    /// it, or taken from their discard pile.
    /// </summary>
    public const string OpponentSearchesDeck = "match.pause.foesearch";

    public const string OpponentArrangesDeck = "match.pause.foearrange";

    public const string OpponentChoosesFromDiscard = "match.pause.foediscard";

    /// <summary>Stands in the prompt line while the opponent makes any other choice in the middle of an attack that knocks out.</summary>
    public const string OpponentChooses = "match.pause.foechooses";

    /// <summary>
    /// Stands in the prompt line of a player at a tournament's board while the opponent, named in <see cref="Opponent"/>, has not come
    /// to it yet, with the seconds that the game waits for them in <see cref="Seconds"/>.
    /// </summary>
    public const string OpponentAway = "match.pause.foeaway";

    /// <summary>
    /// As <see cref="OpponentAway"/>, for a wait of more than a few minutes, as for an opponent still on their last game's summary:
    /// the minutes, begun ones counted whole, in <see cref="Minutes"/>.
    /// </summary>
    public const string OpponentAwayMinutes = "match.pause.foeawaylong";

    public const string Opponent = "$opponent$";
    public const string Seconds = "$seconds$";
    public const string Minutes = "$minutes$";
}
