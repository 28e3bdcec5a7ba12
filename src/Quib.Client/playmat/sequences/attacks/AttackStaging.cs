namespace jux.playmat;

/// <summary>
/// What the attack presentation does alike in its commands: the select areas, where a target lies, and a place beside it.
/// </summary>
public static class AttackStaging
{
    /// <summary>The entity of the id, or nothing for an id that the match does not hold.</summary>
    public static EntityComponent? Find(this MatchEntities entities, EntityID? id) =>
        id is not null && entities.All.TryGetValue(id, out var entity) ? entity : null;

    /// <summary>Whether a flight has passed the named moment of its path; a flight that is over has passed them all.</summary>
    public static bool Passed(this EntityCurveMotionCommand motion, string eventName) => motion.Completed || motion.Triggered(eventName);

    /// <summary>Empties the ability-select area and both target-select areas.</summary>
    public static void ClearSelectAreas(this PlaymatProvider provider)
    {
        provider.targetSelectArea.SetDisplayedEntity(null);
        provider.abilitySelectArea.SetDisplayedEntity(null);
        provider.opponentTargetSelectArea.SetDisplayedEntity(null);
    }

    public static bool Shows(this SingleCardArea area, EntityComponent? entity) =>
        entity?.Composition is { } card && area.DisplayedEntity == card;

    /// <summary>The card shown in the area, or nothing.</summary>
    public static EntityComponent? ShownEntity(this SingleCardArea area) => area.DisplayedEntity?.TryGetOne<EntityComponent>();

    public static string SideTag(PlaymatGameModel model, EntityComponent entity) =>
        entity.OwningPlayerID == model.player1Account ? PathTags.Player1SideTag : PathTags.Player2SideTag;

    /// <summary>
    /// The place beside a target at which an attacker strikes: the strike anchor moved by as much as the target lies away from the
    /// origin anchor of its side; rotation and scale are the strike anchor's.
    /// </summary>
    public static GlobalTransform OffsetBeside(
        PlaymatProvider provider,
        EntityComponent target,
        Stack<string> stack,
        string originAnchor,
        string strikeAnchor
    )
    {
        stack.Push(SideTag(provider.model!, target));
        stack.Push(originAnchor);
        var origin = provider.anchors.GetTransformFor(stack);
        stack.Pop();
        stack.Push(strikeAnchor);
        var strike = provider.anchors.GetTransformFor(stack);
        stack.Pop();
        var cards = RendererManager.Get().GetCards((int)Layer.MAX);
        var position =
            target.Composition is { } card && cards.TryGetValue(card, out var config) ? config.Transform.Position : origin.Position;
        stack.Pop();
        return strike with { Position = strike.Position + (position - origin.Position) };
    }

    /// <summary>Which of the six places a target lies in, for the paths of projectiles, with its zone in place of its parent.</summary>
    public static string LocationTag(PlaymatGameModel model, EntityComponent zone, EntityComponent target)
    {
        var owner = target.OwningPlayerID;
        if (EntityUtil.IsActiveArea(zone) && owner == model.activePlayerAccount)
            return AttackKeys.ActiveLocation;
        if (EntityUtil.IsActiveStadium(zone) || EntityUtil.IsStadium(zone))
            return AttackKeys.StadiumSideLocation;
        if (EntityUtil.IsLostZone(zone))
            return AttackKeys.LostZoneSideLocation;
        if (owner == model.player2Account)
        {
            return EntityUtil.IsDeck(zone) || EntityUtil.IsDiscard(zone) ? AttackKeys.StadiumSideLocation
                : EntityUtil.IsPrizePile(zone) ? AttackKeys.LostZoneSideLocation
                : AttackKeys.Player2FieldLocation;
        }
        return EntityUtil.IsPrizePile(zone) ? AttackKeys.StadiumSideLocation
            : EntityUtil.IsDiscard(zone) || EntityUtil.IsDeck(zone) ? AttackKeys.LostZoneSideLocation
            : AttackKeys.Player1FieldLocation;
    }
}
