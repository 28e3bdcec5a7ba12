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
        map.AddIfAny(AttributeIds.IsFree, card.Set.IsFreeEnergy);
        map.AddIfAny(AttributeIds.OriginalPrintID, card.OriginalId);
        map.AddIfAny(AttributeIds.Tags, card.Tags.ToArray());
        map.AddIfAny(AttributeIds.Teams, card.Teams.ToArray());
        map.AddIfAny(AttributeIds.IsFullArt, card.IsFullArt);
        map.AddIfAny(AttributeIds.IsSecret, card.Rarity is Rarities.RareSecret or Rarities.ChrRareSecret or Rarities.RareRainbow);
        map.AddIfAny(AttributeIds.ShowLeagueOverlay, card.Tags.Contains(CardTags.League));
        map.AddIfAny(AttributeIds.FoilMask, card.Foil?.Mask);
        map.AddIfAny(AttributeIds.FoilEffect, card.Foil?.Effects[0]);
        map.AddIfAny(AttributeIds.FoilEffects, card.Foil?.Effects.Skip(1).ToArray());
        map.AddIfAny(AttributeIds.GameText, Text(card, "text", RulesText.Of(card)));
        map.AddIfAny(AttributeIds.ExtraGameText, Text(card, "rule", RulesText.Reminder(card)));
        map.AddIfAny(
            AttributeIds.ZOAbilities,
            card.Abilities.Where(ability => ability.Limit == GameLimit.ZO).Select(ability => ability.Id).ToArray()
        );

        var descriptions = card.Abilities.Select(ability => Describe(card, ability));
        switch (card)
        {
            case CreatureCard creature:
                AddCreature(map, creature);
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

        map.AddIfAny(AttributeIds.AbilityDescriptions, descriptions.ToArray());
        return map;
    }

    public static AbilityDescription Describe(Card card, Ability ability)
    {
        var key = $"card.{TextKeys.Slug(card.Name)}.{TextKeys.Slug(ability.Name)}";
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

    public static AbilityDescription Retreat(int cost) =>
        new(
            "RetreatAbility",
            "NONE",
            RetreatId,
            new("card.retreat.title", "Retreat"),
            new("card.retreat.text", ""),
            Count(Enumerable.Repeat(VexlingTypes.Colorless, cost))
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
        if (creature.EvolvesFrom is { } earlier)
        {
            map[AttributeIds.EvolvesFrom] = TextKeys.CardName(earlier);
            map[AttributeIds.EvolutionNote] = earlier;
        }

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

    private static KeyedText? Text(Card card, string part, string english) =>
        english.Length == 0 ? null : new($"card.{TextKeys.Slug(card.Name)}.{part}", english);

    private static Dictionary<VexlingTypes, int> Count(IEnumerable<VexlingTypes> cost) => cost.CountBy(type => type).ToDictionary();
}
