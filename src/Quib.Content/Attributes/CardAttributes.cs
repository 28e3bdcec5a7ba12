/*
 * Builds the attribute map of a card and the translated wordings that belong to its text keys. Of
 * writes what all cards share, then branches on the kind of card, and turns each ability into a
 * description through Describe; creatures also get the common retreat entry. WordedTexts makes the
 * rules texts for a given language under keys from the same private helpers, so that a translation
 * lines up with the key in the map. Keys rest on slugs of card and ability names, so cards of one
 * name share their keys.
 */
namespace Quib.Content.Attributes;

/// <summary>Turns a card into the attributes by which the client knows it.</summary>
public static class CardAttributes
{
    /// <summary>The id of the retreat action, which every creature lists among its abilities.</summary>
    public static Guid RetreatId { get; } = StableId.Of("ability/retreat");

    public static AttributeMap Of(Card card)
    {
        var map = new AttributeMap
        {
            [AttributeIds.ArchetypeID] = card.Id,
            [AttributeIds.Name] = TextKeys.CardName(card.Name),
            [AttributeIds.CardName] = card.Name,
            [AttributeIds.Set] = card.Set.Code,
            [AttributeIds.SetNumber] = card.Set.Number,
            [AttributeIds.CollectionNumber] = card.Number,
            [AttributeIds.Rarity] = card.Rarity,
            [AttributeIds.IsTradable] = !card.Set.IsFreeEnergy,
        };
        // From here on, values that are null, false or empty arrays leave no entry, so the
        // sequences are turned into arrays first: AddIfAny recognizes an empty array but not an
        // empty list.
        map.AddIfAny(AttributeIds.IsFree, card.Set.IsFreeEnergy);
        map.AddIfAny(AttributeIds.OriginalPrintID, card.OriginalId);
        map.AddIfAny(AttributeIds.Tags, card.Tags.ToArray());
        map.AddIfAny(AttributeIds.Teams, card.Teams.ToArray());
        map.AddIfAny(AttributeIds.IsFullArt, card.IsFullArt);
        map.AddIfAny(AttributeIds.IsSecret, card.Rarity is Rarities.RareSecret or Rarities.ChrRareSecret or Rarities.RareRainbow);
        map.AddIfAny(AttributeIds.ShowLeagueOverlay, card.Tags.Contains(CardTags.League));
        map.AddIfAny(AttributeIds.FoilMask, card.Foil?.Mask);
        // The first effect stands alone and the rest go into FoilEffects. A foil must therefore
        // have at least one effect, or the index throws; with exactly one, Skip(1) yields an empty
        // array and FoilEffects is left out.
        map.AddIfAny(AttributeIds.FoilEffect, card.Foil?.Effects[0]);
        map.AddIfAny(AttributeIds.FoilEffects, card.Foil?.Effects.Skip(1).ToArray());
        map.AddIfAny(AttributeIds.GameText, Text(card, "text", RulesText.Of(card)));
        map.AddIfAny(AttributeIds.ExtraGameText, Text(card, "rule", RulesText.Reminder(card)));
        map.AddIfAny(
            AttributeIds.ZOAbilities,
            card.Abilities.Where(ability => ability.Limit == GameLimit.ZO).Select(ability => ability.Id).ToArray()
        );

        // Nothing is described yet: the query runs once, at the ToArray below, after the switch
        // has had the chance to append to it.
        var descriptions = card.Abilities.Select(ability => Describe(card, ability));
        switch (card)
        {
            case CreatureCard creature:
                AddCreature(map, creature);
                // Appended after the card's own abilities, so the retreat comes last in the list.
                descriptions = descriptions.Append(Retreat(creature.RetreatCost));
                break;
            case TrainerCard trainer:
                map[AttributeIds.CardType] = CardTypes.TrainerCard;
                map[AttributeIds.TrainerType] = trainer.Kind;
                break;
            case EnergyCard energy:
                map[AttributeIds.CardType] = CardTypes.Energy;
                map[AttributeIds.EnergyProvided] = new ProvidedEnergy(energy.Provides);
                map.AddIfAny(AttributeIds.IsSpecialEnergy, energy.IsSpecial);
                break;
        }

        // A creature has at least its retreat here, while a trainer or energy without abilities
        // gets no entry.
        map.AddIfAny(AttributeIds.AbilityDescriptions, descriptions.ToArray());
        return map;
    }

    /// <summary>
    /// The texts that are worded from the card's effects, by their keys, in <paramref name="language"/>: its rules text and reminder,
    /// the text of each ability and the words of each option of an "either". <paramref name="title"/> names an ability in that language.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, string>> WordedTexts(Card card, string language, Func<Ability, string> title)
    {
        // Assigning through the indexer lets a later text replace an earlier one when two
        // abilities have names with the same slug, where Add would throw.
        var texts = new Dictionary<string, string>
        {
            [TextKey(card, "text")] = RulesText.Of(card, language, title),
            [TextKey(card, "rule")] = RulesText.Reminder(card, language),
        };
        foreach (var ability in card.Abilities)
        {
            texts[$"{AbilityKey(card, ability)}.text"] = RulesText.Of(ability, language);
            // Filtering comes before Index, so the count skips other effects: for either, plain,
            // either the indexes are 0 and 1, and the keys end in "either1" and "either2".
            foreach (var (index, effect) in ability.Effects.Where(effect => effect.Gate == Gate.Either).Index())
                texts[OptionKey(card, ability, index)] = RulesText.Option(effect, ability, language);
        }
        // A card without rules text or reminder yields an empty string for it, which is dropped
        // here, as Text drops it from the map.
        return texts.Where(text => text.Value.Length > 0);
    }

    /// <summary>The key of the words of one option of an ability's "either", counted from 0 among its "either" effects.</summary>
    public static string OptionKey(Card card, Ability ability, int index) => $"{AbilityKey(card, ability)}.either{index + 1}";

    /// <summary>The key of an ability's name, which the server gives a prompt that names the ability.</summary>
    public static string TitleKey(Card card, Ability ability) => $"{AbilityKey(card, ability)}.title";

    public static AbilityDescription Describe(Card card, Ability ability)
    {
        var key = AbilityKey(card, ability);
        // Kinds without a case of their own are told apart by the card that carries them: an
        // energy card gives "EnergyAbility", any other card "TrainerAbility".
        var kind = ability.Kind switch
        {
            AbilityKind.Attack => "Attack",
            AbilityKind.Ability => "ZamoAbility",
            AbilityKind.Power => "ZamoPower",
            AbilityKind.Body => "ZamoBody",
            AbilityKind.Trait => "DenrikTovash",
            AbilityKind.Stadium => "StadiumAbility",
            _ => card is EnergyCard ? "EnergyAbility" : "TrainerAbility",
        };
        var description = new AbilityDescription(
            kind,
            kind,
            ability.Id,
            new($"{key}.title", ability.Name),
            new($"{key}.text", RulesText.Of(ability))
        );
        // Only attacks carry cost, damage and operator; the rest keep the record's defaults. An
        // attack that prints 0 damage stays "Attack" in Class but becomes "NonDamagingAttack" in
        // AbilityType.
        return ability.Kind != AbilityKind.Attack
            ? description
            : description with
            {
                AbilityType = ability.PrintedDamage > 0 ? "Attack" : "NonDamagingAttack",
                Cost = Count(ability.Cost),
                Damage = ability.PrintedDamage,
                AmountOperator = ability.DamageSign,
            };
    }

    /// <summary>
    /// The cost becomes a count of Colorless: 2 gives one pair, Colorless to 2, and 0 gives an
    /// empty dictionary rather than null. A negative cost throws in Enumerable.Repeat.
    /// </summary>
    public static AbilityDescription Retreat(int cost) =>
        new(
            "RetreatAbility",
            "NONE",
            RetreatId,
            new("card.retreat.title", "Retreat"),
            new("card.retreat.text", ""),
            Count(Enumerable.Repeat(VexlingTypes.Colorless, cost)),
            // Every creature has one: its title in the searchable text would make the word find them all.
            IgnoreInFiltering: true
        );

    private static void AddCreature(AttributeMap map, CreatureCard creature)
    {
        map[AttributeIds.CardType] = creature.Stage == VexlingStage.Tessil ? CardTypes.TessilHalf : CardTypes.Vexling;
        map[AttributeIds.EvolutionStage] = creature.Stage;
        map[AttributeIds.VexlingFamily] = creature.FamilyNumber;
        map[AttributeIds.Types] = new[] { creature.Type };
        map[AttributeIds.HitPoints] = creature.HitPoints;
        map[AttributeIds.RetreatCost] = creature.RetreatCost;
        map.AddIfAny(AttributeIds.IsIZCard, creature.IsIZ);
        map.AddIfAny(AttributeIds.IsTessil, creature.Stage == VexlingStage.Tessil);
        // The earlier stage is stored twice, as a keyed text that can be looked up and as the
        // plain name.
        if (creature.EvolvesFrom is { } earlier)
        {
            map[AttributeIds.EvolvesFrom] = TextKeys.CardName(earlier);
            map[AttributeIds.EvolutionNote] = earlier;
        }

        // Value, operator and amount belong together: without a weakness all three are absent, and
        // likewise for the resistance below. The weakness is wrapped in an array, the resistance
        // is a single value.
        if (creature.Weakness is { } weakness)
        {
            map[AttributeIds.Weakness] = new[] { weakness };
            map[AttributeIds.WeaknessOperator] = "×";
            map[AttributeIds.WeaknessAmount] = CreatureCard.WeaknessFactor;
        }

        if (creature.Resistance is { } resistance)
        {
            map[AttributeIds.Resistance] = resistance;
            map[AttributeIds.ResistanceOperator] = "-";
            map[AttributeIds.ResistanceAmount] = CreatureCard.ResistanceAmount;
        }
    }

    /// <summary>
    /// Null for an empty text makes AddIfAny skip the attribute.
    /// </summary>
    private static KeyedText? Text(Card card, string part, string english) =>
        english.Length == 0 ? null : new(TextKey(card, part), english);

    private static string TextKey(Card card, string part) => $"card.{TextKeys.Slug(card.Name)}.{part}";

    private static string AbilityKey(Card card, Ability ability) => $"card.{TextKeys.Slug(card.Name)}.{TextKeys.Slug(ability.Name)}";

    /// <summary>
    /// Types that the cost lacks get no entry, not a zero: two Colorless in a cost give Colorless
    /// to 2 and nothing else.
    /// </summary>
    private static Dictionary<VexlingTypes, int> Count(IEnumerable<VexlingTypes> cost) => cost.CountBy(type => type).ToDictionary();
}
