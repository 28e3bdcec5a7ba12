/*
 * Builds the Russian card texts that `RulesText` hands out when that language is asked for. The
 * path is the one used for English: a card's text joins its abilities' texts, and these join one
 * clause for each effect. What differs is grammar. `Noun` holds the forms a number asks for,
 * chosen by `Counted` and `UpTo`, and `Whom` holds the cases of a target or bearer, from which
 * each clause takes the one its verb or preposition needs. The only shared state is a set of fixed
 * phrases, so a change to a verb's wording usually touches both classes.
 */
using System.Diagnostics;

namespace Quib.Content.Cards;

/// <summary>
/// Words effects in Russian, sentence for sentence as <see cref="RulesText"/> words them in English. A count agrees with its noun by
/// the count's last digits, as the game's Russian texts do elsewhere; a number stays in digits.
/// </summary>
internal static class RussianRulesText
{
    /// <summary>
    /// Differs from the English method in two places: the options of a choice are merged into one
    /// sentence, and the once-a-turn lead is added last, when the first letter of the finished text
    /// is known.
    /// </summary>
    public static string Of(Ability ability)
    {
        var sentences = new List<string>();
        // Tells a choice's first option, which opens a sentence, from the later ones, which are
        // appended to it.
        var previous = Gate.Always;
        var flipped = false;
        foreach (var effect in ability.Effects)
        {
            // The pattern covers both heads and tails before the flag is tested, so whichever
            // comes first announces the one shared toss.
            if (effect.Gate is Gate.Heads or Gate.Tails && !flipped)
            {
                sentences.Add("Бросьте монету.");
                flipped = true;
            }

            // The options of an "either" make one sentence, "Либо …, либо …", as Russian says a choice.
            if (effect.Gate == Gate.Either && previous == Gate.Either)
            {
                // `[..^1]` cuts the full stop off the sentence already stored, and the new option
                // brings its own. "Либо возьмите карту из своей колоды." becomes "Либо возьмите
                // карту из своей колоды, либо вылечите 30 урона у этого векслинга."
                sentences[^1] = $"{sentences[^1][..^1]}, либо {Clause(effect, ability)}.";
                // Skips the update of `previous`, which is `Either` already, so a third option
                // joins the same sentence.
                continue;
            }

            // `Either` needs only its opening word here, since later options never get this far.
            var lead = effect.Gate switch
            {
                Gate.Heads => "Если выпал орёл, ",
                Gate.Tails => "Если выпала решка, ",
                Gate.May => "При желании ",
                Gate.Either => "Либо ",
                _ => "",
            };
            // The full stop must be the last character of the stored sentence, because merging a
            // further option removes exactly one character.
            sentences.Add(Capitalized(lead + Clause(effect, ability)) + ".");
            previous = effect.Gate;
        }

        // Unlike the English text, which prints the enum member, this goes through `TokenName`, so
        // a new `GameLimit` member needs a name there.
        if (ability.Limit != GameLimit.None)
            sentences.Add($"Тратит ваш единственный жетон {TokenName(ability.Limit)}.");
        var text = string.Join(' ', sentences);
        // Other kinds, and abilities that spend a token, get no once-a-turn lead and return here.
        // This is the opposite of the condition with which the English method adds its lead.
        if (ability.Kind is not (AbilityKind.Ability or AbilityKind.Power) || ability.Limit != GameLimit.None)
            return text;

        // Russian goes on after a colon in lower case, where English starts a sentence anew.
        var once = ability.Kind == AbilityKind.Power ? "Раз за ход, если этот векслинг без особых состояний:" : "Раз за ваш ход:";
        // Only the first letter is lowered, so later sentences keep their capitals: "Раз за ваш
        // ход: бросьте монету. Если выпал орёл, …". An ability without effects leaves the lead
        // alone, and the length test keeps `text[0]` from failing on it.
        return text.Length == 0 ? once : $"{once} {char.ToLowerInvariant(text[0])}{text[1..]}";
    }

    /// <summary>
    /// Gives one option without "Либо" and without a full stop, as a choice shown by itself needs.
    /// </summary>
    public static string Option(Effect effect, Ability ability) => Capitalized(Clause(effect, ability));

    /// <summary>The whole text of a trainer or special energy, quoting an attack that a tool lends by <paramref name="title"/>.</summary>
    public static string Of(Card card, Func<Ability, string> title) =>
        card switch
        {
            TrainerCard => string.Join(
                ' ',
                card.Abilities.Select(ability =>
                    ability.Kind == AbilityKind.Attack
                        ? $"Векслинг с этой картой может использовать атаку «{title(ability)}»."
                        : Of(ability)
                )
            ),
            EnergyCard { IsSpecial: true } energy => string.Join(' ', card.Abilities.Select(Of).Prepend(Provided(energy))),
            _ => "",
        };

    /// <summary>
    /// The arms match those of the English `Reminder` one for one; a rule added to one belongs in
    /// the other.
    /// </summary>
    public static string Reminder(Card card)
    {
        // The general `TrainerCard` arm has to follow the ones with a `Kind`, as the first match
        // wins. Prizes are printed only above 1, so the number always stands before the noun: 2
        // gives "Стоит 2 призовые карты."
        string[] rules =
        [
            card switch
            {
                TrainerCard { Kind: TrainerTypes.Supporter } => "Один помощник за ход.",
                TrainerCard { Kind: TrainerTypes.Stadium } => "Остаётся в игре, пока его не заменит другой стадион.",
                TrainerCard { Kind: TrainerTypes.VexlingTool or TrainerTypes.SoldravinPettrok } =>
                    "Прикрепите к своему векслингу без инструмента.",
                TrainerCard { Kind: TrainerTypes.VexlingToolF } => "Прикрепите к векслингу соперника без инструмента.",
                TrainerCard => "За ход можно сыграть сколько угодно предметов.",
                CreatureCard { Stage: VexlingStage.Tessil } => "Выложите обе половины из руки на скамейку вместе.",
                CreatureCard { Stage: VexlingStage.TAMSEL } => "Выложите все четыре части из своего сброса на скамейку.",
                CreatureCard { Stage: VexlingStage.Drask } => "Сохраняет атаки и способности карт под собой.",
                CreatureCard { Stage: VexlingStage.Stage1, IsIZ: true } => "Эволюция в эту карту завершает ваш ход.",
                _ => "",
            },
            card is CreatureCard { Prizes: > 1 and var prizes } ? $"Стоит {Counted(prizes, PrizeCards)}." : "",
            card.CopyLimit == 1 ? "Не больше одной в колоде." : "",
        ];
        // Drops the empty entries so that the remaining rules are parted by exactly one space.
        return string.Join(' ', rules.Where(rule => rule.Length > 0));
    }

    /// <summary>
    /// Uses the same threshold as the English text, one less than the number of energy types. Water
    /// or Fighting gives "Считается за {W} или {F}."
    /// </summary>
    private static string Provided(EnergyCard energy) =>
        energy.Provides.Count >= EnergyTypes.All.Count - 1
            ? "Считается одной энергией любого типа."
            : $"Считается за {string.Join(" или ", energy.Provides.Select(units => string.Concat(units.Select(type => type.Token()))))}.";

    /// <summary>A noun in the forms that a count asks of it: after "1", "2" to "4" and "5" as an object, and after "до" (up to).</summary>
    private sealed record Noun(string One, string Few, string Many, string UpToOne, string UpToMany);

    /// <summary>The creatures that a target names, in the cases that the clauses ask of them.</summary>
    private sealed record Whom(string Nominative, string Accusative, string Genitive, string Dative);

    /// <summary>
    /// In an expression within this class `Card` means this noun, while in a type position it still
    /// means the card record; the same goes for `EnergyCard`. The forms give "карту", "2 карты", "5
    /// карт", "до 21 карты" and "до 5 карт".
    /// </summary>
    private static readonly Noun Card = new("карту", "карты", "карт", "карты", "карт");
    /// <summary>
    /// Only the word for "card" is inflected; the genitive after it stays the same in all five
    /// forms.
    /// </summary>
    private static readonly Noun EnergyCard = Kind("энергии");
    private static readonly Noun BasicEnergyCard = Kind("базовой энергии");
    /// <summary>
    /// An animate noun takes the genitive as object, so one is "базового векслинга", not the
    /// nominative. After 2 to 4 the adjective is plural while the noun is singular: "2 базовых
    /// векслинга".
    /// </summary>
    private static readonly Noun BasicVexling = new(
        "базового векслинга",
        "базовых векслинга",
        "базовых векслингов",
        "базового векслинга",
        "базовых векслингов"
    );
    private static readonly Noun Coin = new("монету", "монеты", "монет", "монеты", "монет");
    /// <summary>
    /// The adjective changes with the number as well, which is why it is part of the noun's forms:
    /// "2 верхние карты", but "5 верхних карт".
    /// </summary>
    private static readonly Noun TopCard = new("верхнюю карту", "верхние карты", "верхних карт", "верхней карты", "верхних карт");
    private static readonly Noun PrizeCards = new("призовую карту", "призовые карты", "призовых карт", "призовой карты", "призовых карт");
    /// <summary>
    /// The nominative set, for the subject of the `BenchSize` clause: "помещается 5 векслингов".
    /// `NounOf` has a separate set for creatures as objects, which differs in the form for one.
    /// </summary>
    private static readonly Noun Vexlings = new("векслинг", "векслинга", "векслингов", "векслинга", "векслингов");

    /// <summary>A card of a kind, which the kind's name in the genitive follows: "карту энергии".</summary>
    private static Noun Kind(string genitive) =>
        new($"карту {genitive}", $"карты {genitive}", $"карт {genitive}", $"карты {genitive}", $"карт {genitive}");

    /// <summary>
    /// Like its English counterpart, returns lower-case words without a full stop and leaves the
    /// gate to the caller. Each arm has to pick the case itself: "к" takes `who.Dative`, "у" and
    /// "с" take `who.Genitive`.
    /// </summary>
    private static string Clause(Effect effect, Ability ability)
    {
        var n = effect.Amount;
        var who = WhomOf(effect.Target);
        // The space trails because the word stands before the number: "нанесите ещё 20 урона" with
        // printed damage, "нанесите 20 урона" without.
        var more = ability.Damage > 0 ? "ещё " : "";
        // Chosen by the ability's kind, as in English, but all four cases are prepared because the
        // clauses for lasting effects differ in the one they use: `Armor` the nominative, `Might`
        // the genitive, `Thorns` the dative, `Immune` the accusative.
        var bearer = ability.Kind switch
        {
            AbilityKind.Stadium => effect.OnlyType is { } type
                ? Each($"векслинг {type.Token()}", $"векслинга {type.Token()}", $"векслингу {type.Token()}")
                : Each("векслинг", "векслинга", "векслингу"),
            AbilityKind.Attached => new(
                "векслинг с этой картой",
                "векслинга с этой картой",
                "векслинга с этой картой",
                "векслингу с этой картой"
            ),
            _ => This,
        };
        // A verb without an arm throws. `Count` drops the number for one, `Counted` keeps it:
        // drawing 1 reads "возьмите карту", flipping 1 coin "бросьте 1 монету". `Peek` takes
        // `TopCard.One` directly so as to leave out the 1.
        return effect.Verb switch
        {
            Verb.Bonus => $"нанесите {more}{n} урона{ForEach(effect.Per)}",
            Verb.Coins => $"бросьте {Counted(effect.Flips, Coin)} и нанесите {more}{n} урона за каждый выпавший орёл",
            Verb.Fail => "эта атака не удаётся",
            Verb.Duel => $"сыграйте с соперником в камень, ножницы, бумагу; если победите, нанесите {more}{n} урона",
            Verb.Guard => $"в следующий ход соперника этот векслинг получает от атак на {n} урона меньше",
            Verb.Trap => "в следующий ход активный векслинг соперника не может отступить",
            Verb.Echo => "выберите одну из атак активного векслинга соперника и нанесите урон, который указан на ней",
            Verb.Rest => "в ваш следующий ход этот векслинг не может атаковать",
            Verb.Draw => $"возьмите {Count(n, Card)} из своей колоды",
            Verb.Discard => $"сбросьте {Count(n, Card)} из руки",
            Verb.DiscardHand => "сбросьте все карты из руки",
            Verb.ShuffleHand => "замешайте все карты из руки в свою колоду",
            Verb.Search => $"возьмите в руку {UpTo(n, NounOf(effect.Filter))} из своей колоды, затем перемешайте её",
            Verb.Summon => $"выложите на скамейку {UpTo(n, BasicVexling)} из своей колоды, затем перемешайте её",
            Verb.Revive => "выложите на скамейку из своей колоды векслинга, которого возрождает эта карта, затем перемешайте её",
            Verb.Recover => $"возьмите в руку {UpTo(n, NounOf(effect.Filter))} из своего сброса",
            Verb.Foresee => $"посмотрите {Counted(n, TopCard)} своей колоды и верните их в любом порядке",
            Verb.Mill => $"сбросьте {Count(n, Card)} с верха колоды соперника",
            Verb.Undermine => $"сбросьте {Count(n, Card)} со дна колоды соперника",
            Verb.Pluck => $"сбросьте {Count(n, Card)} из колоды соперника наугад",
            Verb.Banish => $"уберите из игры {Count(n, Card)} с верха колоды соперника",
            Verb.Guess =>
                $"угадайте тип верхней карты колоды (векслинг, тренер или энергия) и откройте её. Если угадали, возьмите {Count(n, Card)}",
            Verb.Expose => "соперник открывает свою руку",
            Verb.Sink => "откройте верхнюю карту колоды соперника, затем положите её под низ его колоды",
            Verb.Peek => $"посмотрите {(n == 1 ? TopCard.One : Counted(n, TopCard))} колоды соперника",
            Verb.Hold => "ваши часы стоят, пока вы не будете готовы продолжить",
            Verb.Damage => $"нанесите {n} урона {who.Dative}",
            Verb.Scatter => $"распределите {n} урона поровну, десятками, между выбранными вами векслингами соперника",
            Verb.Pepper => $"бросьте монету за каждого векслинга соперника и нанесите {n} урона каждому, у кого выпал орёл",
            Verb.Heal => $"вылечите {n} урона у {who.Genitive}",
            Verb.Cure => $"снимите все особые состояния с {who.Genitive}",
            Verb.Inflict => Inflicted(effect.Condition, who),
            Verb.Charge => $"прикрепите к {who.Dative} {UpTo(n, BasicEnergyCard)} из своего сброса",
            Verb.Fuel => $"прикрепите к {who.Dative} {UpTo(n, BasicEnergyCard)} из своей колоды, затем перемешайте её",
            Verb.Erect => "введите в игру карту стадиона из своей колоды, затем перемешайте её",
            Verb.Outfit =>
                "прикрепите карту инструмента из своей колоды к одному из своих векслингов без инструмента, затем перемешайте колоду",
            Verb.DiscardEnergy => $"сбросьте {Count(n, EnergyCard)} с {who.Genitive}",
            Verb.MoveEnergy => $"переместите {UpTo(n, EnergyCard)} между своими векслингами",
            Verb.Switch => "поменяйте своего активного векслинга местами с векслингом со своей скамейки",
            Verb.Lure => "поменяйте активного векслинга соперника местами с выбранным вами векслингом с его скамейки",
            Verb.Recall => "верните в руку одного из своих векслингов со скамейки вместе со всеми его картами",
            Verb.Devolve => "верните верхнюю карту эволюционировавшего векслинга соперника в руку его владельца",
            Verb.Transform => "ваш активный векслинг превращается в случайного базового векслинга из вашей колоды, сохраняя урон и карты; "
                + "замешайте прежнюю карту в колоду",
            Verb.Might =>
                $"атаки {bearer.Genitive} наносят активному векслингу соперника на {Math.Abs(n)} урона {(n > 0 ? "больше" : "меньше")}",
            Verb.Armor => $"{bearer.Nominative} получает от атак на {n} урона меньше",
            Verb.Vitality => $"у {bearer.Genitive} на {n} ОЗ больше",
            Verb.Swift => $"{bearer.Nominative} платит за отступление на {string.Concat(Enumerable.Repeat("{C}", Math.Abs(n)))} "
                + $"{(n > 0 ? "меньше" : "больше")}",
            Verb.Thorns => $"когда атака наносит урон {bearer.Dative}, атакующий получает {n} урона",
            Verb.Regenerate => $"между ходами с {bearer.Genitive} снимается {n} урона",
            Verb.Immune => $"на {bearer.Accusative} не действуют особые состояния",
            Verb.BenchSize => $"на каждой скамейке помещается {Counted(n, Vexlings)}",
            _ => throw new UnreachableException($"No wording for {effect.Verb}."),
        };
    }

    /// <summary>
    /// Serves both as the target `Self` and as the bearer for kinds other than `Stadium` and
    /// `Attached`.
    /// </summary>
    private static readonly Whom This = new("этот векслинг", "этого векслинга", "этого векслинга", "этому векслингу");

    /// <summary>
    /// Takes three forms for four cases, since the accusative of an animate masculine noun equals
    /// its genitive. Don't use it for inanimate or feminine nouns, for which "каждого" would be
    /// wrong.
    /// </summary>
    private static Whom Each(string nominative, string genitive, string dative) =>
        new($"каждый {nominative}", $"каждого {genitive}", $"каждого {genitive}", $"каждому {dative}");

    /// <summary>
    /// Arguments follow the order nominative, accusative, genitive, dative; all are strings, so the
    /// compiler won't notice a swap. The default arm serves `AllBenchedFoes`.
    /// </summary>
    private static Whom WhomOf(Target target) =>
        target switch
        {
            Target.Self => This,
            Target.Active => new(
                "ваш активный векслинг",
                "вашего активного векслинга",
                "вашего активного векслинга",
                "вашему активному векслингу"
            ),
            Target.Ally => new(
                "один из ваших векслингов",
                "одного из ваших векслингов",
                "одного из ваших векслингов",
                "одному из ваших векслингов"
            ),
            Target.AllAllies => new(
                "каждый из ваших векслингов",
                "каждого из ваших векслингов",
                "каждого из ваших векслингов",
                "каждому из ваших векслингов"
            ),
            Target.Foe => new(
                "активный векслинг соперника",
                "активного векслинга соперника",
                "активного векслинга соперника",
                "активному векслингу соперника"
            ),
            Target.AnyFoe => new(
                "векслинг соперника на ваш выбор",
                "векслинга соперника на ваш выбор",
                "векслинга соперника на ваш выбор",
                "векслингу соперника на ваш выбор"
            ),
            Target.BenchedFoe => new(
                "векслинг соперника на скамейке",
                "векслинга соперника на скамейке",
                "векслинга соперника на скамейке",
                "векслингу соперника на скамейке"
            ),
            _ => Each("векслинг соперника на скамейке", "векслинга соперника на скамейке", "векслингу соперника на скамейке"),
        };

    /// <summary>
    /// Russian has a verb for each condition where English puts the condition's name after "leave".
    /// An `Inflict` effect must therefore set one of these five: `UNSET`, the default of
    /// `Effect.Condition`, throws here.
    /// </summary>
    private static string Inflicted(SpecialConditions condition, Whom who) =>
        condition switch
        {
            SpecialConditions.Asleep => $"усыпите {who.Accusative}",
            SpecialConditions.Burned => $"подожгите {who.Accusative}",
            SpecialConditions.Confused => $"приведите {who.Accusative} в смятение",
            SpecialConditions.Paralyzed => $"парализуйте {who.Accusative}",
            SpecialConditions.Poisoned => $"отравите {who.Accusative}",
            _ => throw new UnreachableException($"No wording for the condition {condition}."),
        };

    /// <summary>
    /// These nouns are objects of "возьмите", hence the accusative "векслинга" for a single
    /// creature. `Any` falls to the plain card.
    /// </summary>
    private static Noun NounOf(CardFilter filter) =>
        filter switch
        {
            CardFilter.Creature => new("векслинга", "векслинга", "векслингов", "векслинга", "векслингов"),
            CardFilter.Basic => BasicVexling,
            CardFilter.Evolution => Kind("эволюции"),
            CardFilter.Trainer => Kind("тренера"),
            CardFilter.Supporter => Kind("помощника"),
            CardFilter.BasicEnergy => BasicEnergyCard,
            _ => Card,
        };

    /// <summary>
    /// The leading space parts the phrase from "урона", which it directly follows; `Once` adds
    /// nothing.
    /// </summary>
    private static string ForEach(Tally tally) =>
        tally switch
        {
            Tally.OwnEnergy => " за каждую карту энергии на этом векслинге",
            Tally.FoeEnergy => " за каждую энергию на активном векслинге соперника",
            Tally.OwnWounds => " за каждые 10 урона на этом векслинге",
            Tally.FoeWounds => " за каждые 10 урона на активном векслинге соперника",
            Tally.OwnBench => " за каждого векслинга на вашей скамейке",
            Tally.FoeConditions => " за каждое особое состояние активного векслинга соперника",
            _ => "",
        };

    /// <summary>One of a thing is named without its number, as English names it with "a".</summary>
    private static string Count(int n, Noun noun) => n == 1 ? noun.One : Counted(n, noun);

    /// <summary>
    /// The last two digits are tested first because 11 to 14 break the rule of the last digit: 12
    /// gives "12 карт" although it ends in 2, while 22 gives "22 карты". Otherwise 1 takes `One`, 2
    /// to 4 take `Few`, and 0 and 5 to 9 take `Many`.
    /// </summary>
    private static string Counted(int n, Noun noun) =>
        $"{n} {(n % 100 is >= 11 and <= 14 ? noun.Many : (n % 10) switch {
            1 => noun.One,
            >= 2 and <= 4 => noun.Few,
            _ => noun.Many,
        })}";

    /// <summary>
    /// After "до" only two forms are needed: numbers that end in 1, except 11, take the singular,
    /// others the plural. So 21 gives "до 21 карты", 11 gives "до 11 карт" and 2 gives "до 2 карт";
    /// 1 gives just "карту".
    /// </summary>
    private static string UpTo(int n, Noun noun) =>
        n == 1 ? noun.One : $"до {n} {(n % 10 == 1 && n % 100 != 11 ? noun.UpToOne : noun.UpToMany)}";

    /// <summary>
    /// The name of a game's token as the Russian game prints it, on its face on the board as in the cards' texts: "Зо" not in capitals,
    /// which would read as the number 30.
    /// </summary>
    public static string TokenName(GameLimit limit) =>
        limit switch
        {
            GameLimit.ZO => "Зо",
            GameLimit.BROLM => "БРОЛМ",
            _ => throw new ArgumentOutOfRangeException(nameof(limit), limit, null),
        };

    /// <summary>
    /// Needs at least one character, which callers ensure by passing a clause with or without a
    /// lead. The invariant culture makes the result the same on every machine.
    /// </summary>
    private static string Capitalized(string sentence) => char.ToUpperInvariant(sentence[0]) + sentence[1..];
}
