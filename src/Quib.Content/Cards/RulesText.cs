/*
 * Turns the verbs, gates and amounts of a card's effects into the sentences that players read. The
 * overloads that take a language pass Russian on to `RussianRulesText` and word everything else
 * here; only the Russian path uses the `title` function. `Of(Card)` joins the texts of the card's
 * abilities, `Of(Ability)` builds those from one clause for each effect, and `Clause` fills in
 * nouns, targets and tallies through the small helpers at the end. A clause starts in lower case
 * and has no full stop, so that its caller can put a lead before it. No state is kept between
 * calls.
 */
using System.Diagnostics;

namespace Quib.Content.Cards;

/// <summary>
/// Words effects for players, in English unless a language is named; <see cref="RussianRulesText"/> holds the Russian. Energy symbols
/// are written as tokens such as {W}.
/// </summary>
public static class RulesText
{
    /// <summary>The text of an ability in <paramref name="language"/>; English for a language that has no wording of its own.</summary>
    public static string Of(Ability ability, string language) => language == Languages.Russian ? RussianRulesText.Of(ability) : Of(ability);

    /// <summary>One effect of an ability in <paramref name="language"/>, as <see cref="Option(Effect, Ability)"/> words it.</summary>
    public static string Option(Effect effect, Ability ability, string language) =>
        language == Languages.Russian ? RussianRulesText.Option(effect, ability) : Option(effect, ability);

    /// <summary>
    /// The whole text of a trainer or special energy in <paramref name="language"/>, which quotes an attack that a tool lends by its
    /// <paramref name="title"/> in that language.
    /// </summary>
    public static string Of(Card card, string language, Func<Ability, string> title) =>
        language == Languages.Russian ? RussianRulesText.Of(card, title) : Of(card);

    /// <summary>The rule that comes with the card's kind in <paramref name="language"/>.</summary>
    public static string Reminder(Card card, string language) =>
        language == Languages.Russian ? RussianRulesText.Reminder(card) : Reminder(card);

    /// <summary>
    /// Works through the effects in order, so their order in the ability is the order in which
    /// players read them. An attack that flips for a bonus of 20 or a miss, with printed damage,
    /// reads "Toss a coin. On heads, deal 20 more damage. On tails, this attack misses."
    /// </summary>
    public static string Of(Ability ability)
    {
        var sentences = new List<string>();
        // The `or` belongs to the pattern, so the limit test applies to both kinds. An ability
        // that spends a game token gets no once-a-turn lead; the token sentence at the end states
        // its limit instead.
        if (ability.Kind is AbilityKind.Ability or AbilityKind.Power && ability.Limit == GameLimit.None)
            sentences.Add(ability.Kind == AbilityKind.Power ? "Once a turn, if this Vexling has no condition:" : "Once in your turn:");

        // Remembers the gate of the effect before, which is what tells the first option of a
        // choice from the later ones. It starts as `Always` so that an opening `Either` effect
        // reads "Either".
        var previous = Gate.Always;
        var flipped = false;
        foreach (var effect in ability.Effects)
        {
            // Heads and tails effects of one ability share a single flip, so the toss is announced
            // once, before the first of them. The test reads as (heads or tails) and not yet
            // flipped.
            if (effect.Gate is Gate.Heads or Gate.Tails && !flipped)
            {
                sentences.Add("Toss a coin.");
                flipped = true;
            }

            // Two neighbouring `Either` effects read "Either draw a card." and "Or heal 30 damage
            // from this Vexling." An effect with another gate between them would make the next
            // option start with "Either" again.
            var lead = effect.Gate switch
            {
                Gate.Heads => "On heads, ",
                Gate.Tails => "On tails, ",
                Gate.May => "You may ",
                Gate.Either => previous == Gate.Either ? "Or " : "Either ",
                _ => "",
            };
            var sentence = lead + Clause(effect, ability);
            // Capitalizes whatever comes first, the lead or, for `Always`, the clause itself.
            // Indexing needs a sentence that is not empty, and each arm of `Clause` yields some
            // words.
            sentences.Add(char.ToUpperInvariant(sentence[0]) + sentence[1..] + ".");
            previous = effect.Gate;
        }

        // Comes after the effects, as the cost of the whole ability and not of one step. The name
        // of the enum member is printed as it stands, so renaming a member changes the card text.
        if (ability.Limit != GameLimit.None)
            sentences.Add($"Spends your one {ability.Limit} token.");
        // An ability with no effects, no token and no once-a-turn lead ends up as an empty string.
        return string.Join(' ', sentences);
    }

    /// <summary>
    /// One effect of an ability as a sentence of its own without its lead, such as the words of one option of an "either".
    /// </summary>
    public static string Option(Effect effect, Ability ability)
    {
        // Leaves out the gate's lead and the full stop: an `Either` effect that draws 2 gives
        // "Draw 2 cards", not "Either draw 2 cards."
        var clause = Clause(effect, ability);
        return char.ToUpperInvariant(clause[0]) + clause[1..];
    }

    /// <summary>The whole text of a trainer or special energy; empty for other cards.</summary>
    public static string Of(Card card) =>
        card switch
        {
            TrainerCard => string.Join(
                ' ',
                card.Abilities.Select(ability => ability.Kind == AbilityKind.Attack ? $"Its holder can use {ability.Name}." : Of(ability))
            ),
            EnergyCard { IsSpecial: true } energy => string.Join(' ', card.Abilities.Select(Of).Prepend(Provided(energy))),
            _ => "",
        };

    /// <summary>The rule that comes with the card's kind; empty for most creatures and for energy.</summary>
    public static string Reminder(Card card)
    {
        // Up to three rules apply at once: one for the kind, one for prizes, one for the copy
        // limit. In the switch the first match wins, so the bare `TrainerCard` arm must stay below
        // those that name a `Kind`. A Stage 1 IZ creature gives "Evolving into this ends your
        // turn. Worth 2 prizes."
        string[] rules =
        [
            card switch
            {
                TrainerCard { Kind: TrainerTypes.Supporter } => "One Supporter a turn.",
                TrainerCard { Kind: TrainerTypes.Stadium } => "Stays until another Stadium replaces it.",
                TrainerCard { Kind: TrainerTypes.VexlingTool or TrainerTypes.SoldravinPettrok } =>
                    "Attach to one of your Vexlings that holds no Tool.",
                TrainerCard { Kind: TrainerTypes.VexlingToolF } => "Attach to an opposing Vexling that holds no Tool.",
                TrainerCard => "Play as many Items in a turn as you like.",
                CreatureCard { Stage: VexlingStage.Tessil } => "Bench both halves together from your hand.",
                CreatureCard { Stage: VexlingStage.TAMSEL } => "Bench all four pieces from your discard pile.",
                CreatureCard { Stage: VexlingStage.Drask } => "Keeps the attacks and abilities beneath it.",
                CreatureCard { Stage: VexlingStage.Stage1, IsIZ: true } => "Evolving into this ends your turn.",
                _ => "",
            },
            card is CreatureCard { Prizes: > 1 and var prizes } ? $"Worth {prizes} prizes." : "",
            card.CopyLimit == 1 ? "One to a deck." : "",
        ];
        // Rules that don't apply are empty strings and are dropped before joining, or they would
        // leave stray spaces. A card to which none applies gives an empty text.
        return string.Join(' ', rules.Where(rule => rule.Length > 0));
    }

    /// <summary>
    /// The table has 11 types, so 10 or more alternatives read as "any type"; only their number is
    /// checked, not which they are. Below that, alternatives are joined by "or" and the units of
    /// one alternative are run together: Water or Fighting gives "{W} or {F}", two Colorless at
    /// once give "{C}{C}".
    /// </summary>
    private static string Provided(EnergyCard energy) =>
        energy.Provides.Count >= EnergyTypes.All.Count - 1
            ? "Counts as one energy of any type."
            : $"Counts as {string.Join(" or ", energy.Provides.Select(units => string.Concat(units.Select(type => type.Token()))))}.";

    /// <summary>
    /// Words the effect without regard to its gate, which `Of` handles. The ability is needed for
    /// two things only: whether it has printed damage, and who bears a lasting effect.
    /// </summary>
    private static string Clause(Effect effect, Ability ability)
    {
        var n = effect.Amount;
        var who = Whom(effect.Target);
        // A bonus on top of printed damage is "20 more damage"; without printed damage it is "20
        // damage". The same test picks "+" or "×" in `Ability.DamageSign`, so text and printed
        // number must change together.
        var more = ability.Damage > 0 ? " more" : "";
        // The subject of lasting effects follows from the ability's kind, not from the effect's
        // target. `OnlyType` is read for stadiums alone; kinds without an arm affect the creature
        // that has the ability.
        var bearer = ability.Kind switch
        {
            AbilityKind.Stadium => effect.OnlyType is { } type ? $"each {type.Token()} Vexling" : "each Vexling",
            AbilityKind.Attached => "its holder",
            _ => "this Vexling",
        };
        // A verb without an arm throws, so a new `Verb` member needs wording here and in
        // `RussianRulesText.Clause`. For `Might` and `Swift` the sign of the amount picks "more"
        // or "less", and its absolute value is printed: a `Swift` of 2 reads "pays {C}{C} less to
        // retreat", one of -1 "pays {C} more to retreat".
        return effect.Verb switch
        {
            Verb.Bonus => $"deal {n}{more} damage{ForEach(effect.Per)}",
            Verb.Coins => $"toss {effect.Flips} coins and deal {n}{more} damage for each heads",
            Verb.Fail => "this attack misses",
            Verb.Duel => $"you and your opponent each choose rock, paper or scissors; if yours wins, deal {n}{more} damage",
            Verb.Guard => $"this Vexling takes {n} less damage from attacks next turn",
            Verb.Trap => "the Active foe cannot retreat next turn",
            Verb.Echo => "choose 1 of the Active foe's attacks and deal the damage printed on it",
            Verb.Rest => "this Vexling cannot attack in your next turn",
            Verb.Draw => $"draw {Count(n, "card")}",
            Verb.Discard => $"discard {Count(n, "card")} from your hand",
            Verb.DiscardHand => "discard your hand",
            Verb.ShuffleHand => "shuffle your hand into your deck",
            Verb.Search => $"take {UpTo(n, Noun(effect.Filter))} from your deck into your hand, then shuffle",
            Verb.Summon => $"bench {UpTo(n, "Basic Vexling")} from your deck, then shuffle",
            Verb.Revive => "bench a Vexling that is revived from this card from your deck, then shuffle",
            Verb.Recover => $"take {UpTo(n, Noun(effect.Filter))} from your discard pile into your hand",
            Verb.Foresee => $"look at the top {n} cards of your deck and put them back in any order",
            Verb.Mill => $"discard {Count(n, "card")} from the top of your opponent's deck",
            Verb.Undermine => $"discard {Count(n, "card")} from the bottom of your opponent's deck",
            Verb.Pluck => $"discard {Count(n, "card")} at random from your opponent's deck",
            Verb.Banish => $"remove {Count(n, "card")} on top of your opponent's deck from the game",
            Verb.Guess => "guess whether your top card is a Vexling, a Trainer or an Energy, and reveal it. If you were right, "
                + $"draw {Count(n, "card")}",
            Verb.Expose => "your opponent reveals their hand",
            Verb.Sink => "reveal the top card of your opponent's deck, then put it on the bottom of their deck",
            Verb.Peek => $"look at {(n == 1 ? "the top card" : $"the top {n} cards")} of your opponent's deck",
            Verb.Hold => "your game clock stops until you are ready to go on",
            Verb.Damage => $"deal {n} damage to {who}",
            Verb.Scatter => $"choose one or more foes and split {n} damage evenly among them, in tens",
            Verb.Pepper => $"toss a coin for each foe and deal {n} damage to each whose coin shows heads",
            Verb.Heal => $"heal {n} damage from {who}",
            Verb.Cure => $"remove all conditions from {who}",
            Verb.Inflict => $"leave {who} {effect.Condition}",
            Verb.Charge => $"attach {UpTo(n, "basic Energy card")} from your discard pile to {who}",
            Verb.Fuel => $"attach {UpTo(n, "basic Energy card")} from your deck to {who}, then shuffle",
            Verb.Erect => "put a Stadium card from your deck into play, then shuffle",
            Verb.Outfit => "attach a Vexling Tool card from your deck to one of your Vexlings that has no Tool, then shuffle",
            Verb.DiscardEnergy => $"discard {Count(n, "Energy card")} from {who}",
            Verb.MoveEnergy => $"move {UpTo(n, "Energy card")} between your Vexlings",
            Verb.Switch => "swap your Active Vexling with one on your Bench",
            Verb.Lure => "swap the Active foe with a Benched foe of your choice",
            Verb.Recall => "return one of your Benched Vexlings and all its cards to your hand",
            Verb.Devolve => "return the top card of an evolved foe to its owner's hand",
            Verb.Transform => "your Active Vexling turns into a random Basic Vexling from your deck, keeping its damage and cards; "
                + "shuffle the old one into your deck",
            Verb.Might => $"the attacks of {bearer} deal {Math.Abs(n)} {(n > 0 ? "more" : "less")} damage to the Active foe",
            Verb.Armor => $"{bearer} takes {n} less damage from attacks",
            Verb.Vitality => $"{bearer} has {n} more HP",
            Verb.Swift => $"{bearer} pays {string.Concat(Enumerable.Repeat("{C}", Math.Abs(n)))} {(n > 0 ? "less" : "more")} to retreat",
            Verb.Thorns => $"when an attack damages {bearer}, the attacker takes {n} damage",
            Verb.Regenerate => $"{bearer} heals {n} damage between turns",
            Verb.Immune => $"{bearer} cannot have conditions",
            Verb.BenchSize => $"each Bench has room for {n} Vexlings",
            _ => throw new UnreachableException($"No wording for {effect.Verb}."),
        };
    }

    /// <summary>
    /// One is written as an article, larger numbers as digits with a plain "s", so nouns must be
    /// passed in the singular and form a regular plural. The vowel test knows capitals only: "an
    /// Energy card", but "a basic Energy card".
    /// </summary>
    private static string Count(int n, string noun) => n == 1 ? $"{("AEIOU".Contains(noun[0]) ? "an" : "a")} {noun}" : $"{n} {noun}s";

    /// <summary>
    /// Taking up to one is worded as taking one: 1 gives "a card", 3 gives "up to 3 cards".
    /// </summary>
    private static string UpTo(int n, string noun) => n == 1 ? Count(n, noun) : $"up to {Count(n, noun)}";

    /// <summary>
    /// `Self` is the enum's first member, so an effect that sets no target is worded as acting on
    /// "this Vexling". The default arm serves `AllBenchedFoes`.
    /// </summary>
    private static string Whom(Target target) =>
        target switch
        {
            Target.Self => "this Vexling",
            Target.Active => "your Active Vexling",
            Target.Ally => "one of your Vexlings",
            Target.AllAllies => "each of your Vexlings",
            Target.Foe => "the Active foe",
            Target.AnyFoe => "a foe of your choice",
            Target.BenchedFoe => "a Benched foe",
            _ => "each Benched foe",
        };

    /// <summary>
    /// Keep this in step with `CardFilters.Accepts`, which decides what the filter really takes.
    /// The nouns are singular, since `Count` adds the plural ending; `Any` falls to "card".
    /// </summary>
    private static string Noun(CardFilter filter) =>
        filter switch
        {
            CardFilter.Creature => "Vexling",
            CardFilter.Basic => "Basic Vexling",
            CardFilter.Evolution => "Evolution card",
            CardFilter.Trainer => "Trainer card",
            CardFilter.Supporter => "Supporter",
            CardFilter.BasicEnergy => "basic Energy card",
            _ => "card",
        };

    /// <summary>
    /// Each phrase brings its own leading space because it directly follows "damage"; `Once` adds
    /// nothing. A bonus of 20 for each benched creature, without printed damage, reads "deal 20
    /// damage for each Vexling on your Bench".
    /// </summary>
    private static string ForEach(Tally tally) =>
        tally switch
        {
            Tally.OwnEnergy => " for each Energy card on this Vexling",
            Tally.FoeEnergy => " for each Energy card on the Active foe",
            Tally.OwnWounds => " for every 10 damage on this Vexling",
            Tally.FoeWounds => " for every 10 damage on the Active foe",
            Tally.OwnBench => " for each Vexling on your Bench",
            Tally.FoeConditions => " for each condition on the Active foe",
            _ => "",
        };
}
