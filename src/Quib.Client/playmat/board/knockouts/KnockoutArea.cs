using System.Globalization;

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
    /// Lays a card that the area holds back in its place and lets it go: one on an active spot flies back there, one on the bench
    /// glides out of its turn. The area lets it go first, so that the flight ends where the board puts the card untouched by the area,
    /// rather than in the lifted, turned pose that letting go at the end would drop in a single frame. A knockout that comes for it
    /// later lifts it again.
    /// </summary>
    public IEnumerator SetDown(EntityComponent entity)
    {
        if (!Remove(entity))
            yield break;
        var back = EntityUtil.IsActiveArea(entity.Parent)
            ? new EntityCurveMotionCommand(entity, new Stack<string>([AttackKeys.ReturnToActive, AttackKeys.ReturnToActiveStep]))
            : new EntityCurveMotionCommand(entity, settle(entity), isAttachment: false) { IsSecondary = true };
        back.Play();
        while (back.MoveNext())
            yield return back.Current;
    }

    /// <summary>The glide that settles a card where the board puts it, as a neighbour's slide does.</summary>
    private static string settle(EntityComponent entity) =>
        string.Format(CultureInfo.InvariantCulture, EntityMovedCommand.SecondaryTagFormat, CurveMotionProvider.GetLocationNameFor(entity));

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
