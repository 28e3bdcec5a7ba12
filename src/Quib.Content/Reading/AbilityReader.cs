/*
 * Turns one line of card text into an Ability. Read takes the cost, name and damage from the part
 * before the first colon, and Effects cuts the rest at semicolons. ReadEffect then uses up the
 * words of each piece from left to right: an optional gate, the verb and the arguments that the
 * verb asks for. Words that are missing or left over are thrown as mistakes of the source line.
 */
using System.Globalization;

namespace Quib.Content.Reading;

/// <summary>Reads lines such as <c>attack GC Vine Flick 20: heads inflict poisoned foe; heal 10 self</c>.</summary>
internal static class AbilityReader
{
    public static Ability Read(Field line, string cardName, AbilityKind kind)
    {
        // These kinds have no name of their own: the whole line is effects, and the card's name
        // serves for both name and id.
        if (kind is AbilityKind.Play or AbilityKind.Attached or AbilityKind.Stadium)
            return new(StableId.Of($"ability/{cardName}"), kind, cardName, Effects(line, line.Text, kind));

        // Only the first colon splits. A line without one has a single half and gets no effects.
        var halves = line.Text.Split(':', 2);
        var words = halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (words.Count < (kind == AbilityKind.Attack ? 2 : 1))
            throw line.Source.Mistake(kind == AbilityKind.Attack ? "an attack needs a cost and a name" : "an ability needs a name");

        VexlingTypes[] cost = [];
        var damage = 0;
        if (kind == AbilityKind.Attack)
        {
            cost = line.EnergyLetters(words[0]);
            words.RemoveAt(0);
            // A number counts as damage only when a word remains for the name: "GC Vine Flick 20"
            // gives the name "Vine Flick" and damage 20, but "GC 20" an attack named "20". A
            // failed parse leaves damage at 0.
            if (words.Count > 1 && int.TryParse(words[^1], CultureInfo.InvariantCulture, out damage))
                words.RemoveAt(words.Count - 1);
        }

        // The last word left here also decides the limit below, and stays part of the name.
        var name = string.Join(' ', words);
        // The id hangs on both names, so renaming the card or the ability changes it, and two
        // abilities of one name on a card would share it.
        return new(StableId.Of($"ability/{cardName}/{name}"), kind, name, Effects(line, halves.ElementAtOrDefault(1) ?? "", kind))
        {
            Cost = cost,
            Damage = damage,
            Limit = words[^1] switch
            {
                "ZO" => GameLimit.ZO,
                "BROLM" => GameLimit.BROLM,
                _ => GameLimit.None,
            },
        };
    }

    private static Effect[] Effects(Field line, string text, AbilityKind kind) =>
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(step => ReadEffect(line.Source, step, kind)),
        ];

    private static Effect ReadEffect(SourceLine source, string text, AbilityKind kind)
    {
        var words = new Queue<string>(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // A lone word is read as the verb, never as a gate, so a word is always left to dequeue as
        // the verb.
        var gate = words.Count > 1 ? Field.Find<Gate>(words.Peek()) : null;
        if (gate is not null)
            words.Dequeue();

        var verbWord = words.Dequeue();
        var verb = Field.Find<Verb>(verbWord) ?? throw source.Mistake($"unknown verb '{verbWord}'");
        var lasting = kind is AbilityKind.Body or AbilityKind.Trait or AbilityKind.Attached or AbilityKind.Stadium;
        // Relies on the order in which Verb is declared: verbs from Might on belong to lasting
        // kinds and only to them, and those up to Rest only to attacks. Moving a verb in the enum
        // changes where it is allowed. A lasting effect takes no gate.
        if (lasting != verb >= Verb.Might || (verb <= Verb.Rest && kind != AbilityKind.Attack) || (lasting && gate is not null))
            throw source.Mistake($"'{text}' cannot be used in this kind of ability");

        string Next(string what) => words.TryDequeue(out var word) ? word : throw source.Mistake($"'{verbWord}' needs {what}");
        int Number() =>
            int.TryParse(Next("a number"), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw source.Mistake($"'{verbWord}' needs a number");
        T Member<T>(string what)
            where T : struct, Enum => new Field(what, Next($"a {what}"), source).Member<T>();

        var effect = new Effect(verb) { Gate = gate ?? Gate.Always };
        // Initializers run in the order written, and each takes the next word, so swapping two of
        // them changes the syntax: "coins 2 10" means 2 flips and an amount of 10. A verb without
        // a case of its own falls to the last arm and needs one number.
        effect = verb switch
        {
            Verb.Fail
            or Verb.Trap
            or Verb.Echo
            or Verb.Rest
            or Verb.DiscardHand
            or Verb.ShuffleHand
            or Verb.Expose
            or Verb.Hold
            or Verb.Sink
            or Verb.Outfit
            or Verb.Erect
            or Verb.Revive
            or Verb.Switch
            or Verb.Lure
            or Verb.Recall
            or Verb.Devolve
            or Verb.Transform
            or Verb.Immune => effect,
            Verb.Bonus => effect with { Amount = Number(), Per = words.Count > 0 ? Member<Tally>("tally") : Tally.Once },
            Verb.Coins => effect with { Flips = Number(), Amount = Number() },
            Verb.Search or Verb.Recover => effect with { Amount = Number(), Filter = Member<CardFilter>("filter") },
            Verb.Damage or Verb.Heal or Verb.Charge or Verb.Fuel or Verb.DiscardEnergy => effect with
            {
                Amount = Number(),
                Target = Member<Target>("target"),
            },
            Verb.Cure => effect with { Target = Member<Target>("target") },
            Verb.Inflict => effect with { Condition = Member<SpecialConditions>("condition"), Target = Member<Target>("target") },
            _ => effect with { Amount = Number() },
        };
        // In a stadium, a word still left after the verb's own arguments names the one type it
        // applies to.
        if (kind == AbilityKind.Stadium && words.Count > 0)
            effect = effect with { OnlyType = Member<VexlingTypes>("type") };
        // Extra words are refused rather than ignored: "heal 10 self now" fails at "now".
        return words.Count == 0 ? effect : throw source.Mistake($"'{verbWord}' does not take '{words.Peek()}'");
    }
}
