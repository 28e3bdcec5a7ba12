namespace jux.playmat;

/// <summary>
/// Keeps knocked-out cards on the board while their knockout plays, lifted a little and turned: more on the active spot than on the bench.
/// </summary>
public sealed class KnockoutArea : RenderRequester
{
    [Authored]
    public Vector3 offset = new(0f, 0.1f, 0f);

    [Authored]
    public Vector3 benchRotation = new(0f, 30f, 0f);

    [Authored]
    public Vector3 activeRotation = new(0f, 45f, 0f);

    [Authored]
    public KnockoutKickoutArea kickoutArea = null!;

    private readonly HashSet<EntityComponent> contents = [];

    public override int Layer => (int)jux.playmat.Layer.Combat;

    public IReadOnlyCollection<EntityComponent> Contents => contents;

    public void Add(EntityComponent entity, bool kickout)
    {
        contents.Add(entity);
        if (kickout)
            kickoutArea.Add(entity);
    }

    public bool Remove(EntityComponent entity)
    {
        kickoutArea.Remove(entity);
        return contents.Remove(entity);
    }

    public void Clear()
    {
        kickoutArea.Clear();
        contents.Clear();
    }

    public bool Contains(EntityComponent entity) => contents.Contains(entity);

    /// <summary>
    /// Lays every card that the area holds back in its place, each on its own: a choice put to a player between a hit that knocks a
    /// creature out and its knockout, as which energy the attack discards, would otherwise find the creature thrown back and turned
    /// over its place, frozen there while the player chooses. Its knockout, which comes once the choice is made, lifts it again.
    /// </summary>
    public void SetDownAll()
    {
        foreach (var knockedOut in contents.ToList())
            SetDown(knockedOut).Execute();
    }

    /// <summary>
    /// Lays a card that the area holds back in its place and lets it go: one on an active spot flies back there first, one on the
    /// bench only stops being turned. A knockout that comes for it later lifts it again.
    /// </summary>
    public IEnumerator SetDown(EntityComponent entity)
    {
        if (!contents.Contains(entity))
            yield break;
        if (EntityUtil.IsActiveArea(entity.Parent))
        {
            var stack = new Stack<string>();
            stack.Push(AttackKeys.ReturnToActive);
            stack.Push(AttackKeys.ReturnToActiveStep);
            var back = new EntityCurveMotionCommand(entity, stack).Play();
            while (back.MoveNext())
                yield return back.Current;
        }
        Remove(entity);
    }

    public bool Contains(EntityID entityID) => contents.Any(entity => entity.EntityID == entityID);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        foreach (var entity in contents)
        {
            if (entity.Composition is not { } card)
                continue;

            var config = getConfig(cards, card);
            var turn = entity.Parent is null || EntityUtil.IsActiveArea(entity.Parent) ? activeRotation : benchRotation;
            config.Transform = config.Transform with
            {
                Position = config.Transform.Position + offset,
                Rotation = config.Transform.Rotation * Quaternion.Euler(turn),
            };
        }
    }
}
