using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>
/// What a match entity is. Kinds are never stored: players, cards and play areas are told by the rules class that the server names,
/// zones by the key of their name, and kinds of card by their attributes. A missing entity is nothing.
/// </summary>
public static class EntityUtil
{
    public const string PlayAreaClass = EntityNames.PlayArea;
    public const string SlottedPlayAreaClass = EntityNames.SlottedPlayArea;
    public const string PlaymatClass = EntityNames.Playmat;
    public const string PlayerClass = EntityNames.Player;
    public const string VexlingClass = EntityNames.Vexling;
    public const string TrainerClass = EntityNames.Trainer;
    public const string EnergyClass = EntityNames.Energy;
    public const string TessilClass = EntityNames.Tessil;
    public const string TessilHalfClass = EntityNames.TessilHalf;

    /// <summary>An item that the rules treat as a tool.</summary>
    public const string ToolLikeItemKey = "com.fernhollowworks.quib.data.archetypes.KWTB3.trainercards.Defender_KWTB3_72.Name";

    public static bool IsPlayer(EntityComponent? entity) => IsPlayer(entity?.EntityName);

    public static bool IsPlayer(string? entityName) => entityName == PlayerClass;

    public static bool IsCard(EntityComponent? entity) =>
        entity?.EntityName is VexlingClass or TrainerClass or EnergyClass or TessilClass or TessilHalfClass;

    public static bool IsPlayArea(EntityComponent? entity) => entity?.EntityName is PlayAreaClass or SlottedPlayAreaClass;

    public static bool IsEnergy(EntityComponent? entity) => entity?.EntityName == EnergyClass;

    public static bool IsPlaymat(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.Playmat);

    public static bool IsBench(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.Bench);

    public static bool IsActiveArea(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.Active);

    public static bool IsLostZone(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.LostZone);

    public static bool IsPrizePile(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.PrizePile);

    public static bool IsDeck(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.Deck);

    public static bool IsDiscard(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.Discard);

    public static bool IsOutOfPlay(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.OutOfPlay);

    public static bool IsActiveStadium(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.ActiveStadium);

    public static bool IsHand(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.Hand);

    public static bool IsActiveTrainer(EntityComponent? entity) => hasZoneKey(entity, ZoneNames.ActiveTrainer);

    /// <summary>An active area, also one whose key goes on after the active area's.</summary>
    public static bool IsActiveVexlingPile(EntityComponent? entity) =>
        ZoneKey(entity)?.Contains(ZoneNames.Active, StringComparison.Ordinal) == true;

    /// <summary>A card that lies in an active area.</summary>
    public static bool IsActiveVexling(EntityComponent? entity) => IsActiveVexlingPile(entity?.Parent);

    public static bool IsTrainer(EntityComponent? entity) => trainerType(entity) is not null;

    public static bool IsSupporter(EntityComponent? entity) => trainerType(entity) == TrainerTypes.Supporter;

    public static bool IsStadium(EntityComponent? entity) => trainerType(entity) == TrainerTypes.Stadium;

    public static bool IsVexlingTool(EntityComponent? entity) =>
        trainerType(entity) == TrainerTypes.VexlingTool || IsItemThatBehavesLikeTool(entity);

    public static bool IsVexlingToolF(EntityComponent? entity) => trainerType(entity) == TrainerTypes.VexlingToolF;

    public static bool IsVexling(EntityComponent? entity) => cardType(entity) == CardTypes.Vexling;

    public static bool IsTessilHalf(EntityComponent? entity) => cardType(entity) == CardTypes.TessilHalf;

    public static bool IsBasicVexling(EntityComponent? entity) => stage(entity) == VexlingStage.Basic;

    public static bool IsTessilVexling(EntityComponent? entity) => stage(entity) == VexlingStage.Tessil;

    public static bool IsDraskVexling(EntityComponent? entity) => stage(entity) == VexlingStage.Drask;

    public static bool IsIZ(EntityComponent? entity) => entity is not null && GetAttribute(entity, A.IsIZCard).Value == true;

    public static bool IsRuxaIZ(EntityComponent? entity) => stage(entity) == VexlingStage.Stage1 && IsIZ(entity);

    /// <summary>The one item that plays as a tool, except on a two-part card.</summary>
    public static bool IsItemThatBehavesLikeTool(EntityComponent? entity)
    {
        if (entity is null || !((ReadOnlyAttributes)entity).Has(A.TrainerType) || IsTessilVexling(entity.Parent))
            return false;
        return IsItemThatBehavesLikeTool(trainerType(entity), GetAttribute(entity, A.Name).Value?.ID);
    }

    public static bool IsItemThatBehavesLikeTool(TrainerTypes? trainerType, string? cardName) =>
        trainerType == TrainerTypes.Item && cardName == ToolLikeItemKey;

    /// <summary>A card that lies on a creature of its own family has evolved from it.</summary>
    public static bool HasEvolved(EntityComponent? entity)
    {
        var parent = entity?.Parent;
        if (entity?.Composition is not { } composition || parent?.Composition is not { } parentComposition)
            return false;
        if (parentComposition.TryGetOne<CardKindLookup>() is not { IsVexling: true })
            return false;
        return composition.TryGetOne<VexlingStatsLookup>()?.VexlingFamily
            == parentComposition.TryGetOne<VexlingStatsLookup>()?.VexlingFamily;
    }

    /// <summary>The stage of a creature card; nothing for any other card.</summary>
    public static VexlingStage? Evolution(EntityComponent? entity) =>
        entity?.Composition?.TryGetOne<CardKindLookup>() is { IsVexling: true } ? stage(entity) : null;

    public static Attribute<V> GetAttribute<V>(EntityComponent entity, AttributeDefinition<V> definition) =>
        ((ReadOnlyAttributes)entity).GetAttribute(definition);

    /// <summary>The key by which a zone is named, such as the active area's or a player's hand's.</summary>
    public static string? ZoneKey(EntityComponent? entity) => entity?.Composition?.TryGetOne<NameData>()?.UnlocalizedName;

    private static bool hasZoneKey(EntityComponent? entity, string key) =>
        entity?.Composition?.TryGetOne<NameData>() is { } name && name.UnlocalizedName == key;

    private static TrainerTypes? trainerType(EntityComponent? entity) => peek(entity, A.TrainerType);

    private static CardTypes? cardType(EntityComponent? entity) => peek(entity, A.CardType);

    private static VexlingStage? stage(EntityComponent? entity) => peek(entity, A.EvolutionStage);

    private static T? peek<T>(EntityComponent? entity, AttributeDefinition<T> definition) =>
        entity is null ? default : ((ReadOnlyAttributes)entity).Peek(definition);
}
