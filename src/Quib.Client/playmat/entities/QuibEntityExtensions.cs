using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>
/// What an entity node of the playmat's older mirror is. Unlike <see cref="EntityUtil"/>, the playmat is told by its rules class here, and
/// a zone is a zone only when it is a play area with the zone's key.
/// </summary>
public static class QuibEntityExtensions
{
    public const string PlayAreaClass = EntityUtil.PlayAreaClass;
    public const string SlottedPlayAreaClass = EntityUtil.SlottedPlayAreaClass;
    public const string PlaymatClass = EntityUtil.PlaymatClass;
    public const string PlayerClass = EntityUtil.PlayerClass;
    public const string VexlingClass = EntityUtil.VexlingClass;
    public const string TrainerClass = EntityUtil.TrainerClass;
    public const string EnergyClass = EntityUtil.EnergyClass;

    public static bool IsPlayArea(this EntityNode? node) => node?.GetName() is PlayAreaClass or SlottedPlayAreaClass;

    public static bool IsPlaymat(this EntityNode? node) => node?.GetName() == PlaymatClass;

    public static bool IsPlayer(this EntityNode? node) => node?.GetName() == PlayerClass;

    public static bool IsVexling(this EntityNode? node) => node?.GetName() == VexlingClass;

    public static bool IsTrainer(this EntityNode? node) => node?.GetName() == TrainerClass;

    public static bool IsEnergy(this EntityNode? node) => node?.GetName() == EnergyClass;

    public static bool IsBench(this EntityNode? node) => isZone(node, ZoneNames.Bench);

    public static bool IsActiveArea(this EntityNode? node) => isZone(node, ZoneNames.Active);

    public static bool IsLostZone(this EntityNode? node) => isZone(node, ZoneNames.LostZone);

    public static bool IsPrizePile(this EntityNode? node) => isZone(node, ZoneNames.PrizePile);

    public static bool IsDeck(this EntityNode? node) => isZone(node, ZoneNames.Deck);

    public static bool IsDiscard(this EntityNode? node) => isZone(node, ZoneNames.Discard);

    public static bool IsOutOfPlay(this EntityNode? node) => isZone(node, ZoneNames.OutOfPlay);

    public static bool IsActiveStadium(this EntityNode? node) => isZone(node, ZoneNames.ActiveStadium);

    public static bool IsHand(this EntityNode? node) => isZone(node, ZoneNames.Hand);

    public static bool IsActiveTrainer(this EntityNode? node) => isZone(node, ZoneNames.ActiveTrainer);

    private static bool isZone(EntityNode? node, string key) =>
        node.IsPlayArea() && node!.GetAttributes().AsReadOnly.Peek(A.Name)?.ID == key;
}

/// <summary>Owner and attribute look-ups of the playmat's entity nodes.</summary>
public static class EntityExtension
{
    public static bool IsOwnedByAccount(this EntityNode? entity, AccountID accountID) =>
        entity is not null && entity.GetOwnerId() == (Guid)accountID;

    /// <summary>The node's attribute object, made empty when it has none, so that later values reach it.</summary>
    public static Attribute<T> GetAttribute<T>(this EntityNode entity, AttributeDefinition<T> definition) =>
        entity.GetAttributes().GetAttribute(definition);
}
