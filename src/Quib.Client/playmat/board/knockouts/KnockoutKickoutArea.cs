/*
 * Holds the cards that KnockoutArea adds with its kickout flag, and which that area also removes
 * or clears here along with its own. Add takes a card without checking it; updateCards picks at
 * each update those to be moved, so a held card that leaves the active spot is no longer placed on
 * the pile.
 */
namespace jux.playmat;

/// <summary>Sends the player's own knocked-out active card onto the player's pile while the knockout plays.</summary>
public sealed class KnockoutKickoutArea : RenderRequester
{
    [Authored]
    public Transform player1Pile = null!;

    [Authored]
    public Vector3 offset = new(0f, 0.1f, 0f);

    private readonly HashSet<EntityComponent> contents = [];

    public override int Layer => (int)jux.playmat.Layer.Combat;

    public IReadOnlyCollection<EntityComponent> Contents => contents;

    public void Add(EntityComponent entity) => contents.Add(entity);

    public bool Remove(EntityComponent entity) => contents.Remove(entity);

    public void Clear() => contents.Clear();

    public bool Contains(EntityComponent entity) => contents.Contains(entity);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var player1 = Finder.TryFind<PlaymatProvider>()?.model?.player1Account;
        foreach (var entity in contents)
        {
            // The null test matters while the model is missing: a card without an owner would
            // otherwise equal the absent account.
            if (
                entity.OwningPlayerID != player1
                || player1 is null
                || !EntityUtil.IsActiveArea(entity.Parent)
                || entity.Composition is not { } card
            )
                continue;

            var config = getConfig(cards, card);
            // Position and scale are replaced by the pile's, while the rotation already in the
            // configuration is kept.
            config.Transform = config.Transform with { Position = player1Pile.Position + offset, Scale = player1Pile.WorldScale };
            config.Show = true;
        }
    }
}
