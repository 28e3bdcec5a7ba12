using jux.playmat;
using Quib.Client.Tests.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences;

/// <summary>The real match scene over a small board whose entities both mirrors of the match know, as after the game state.</summary>
public abstract class MatchBoardFixture : MatchSceneFixture
{
    /// <param name="localAccount">The signed-in player's account, for a test whose commands read the player's preferences.</param>
    /// <param name="platform">The machine the scene starts on, for the paths that only phones take.</param>
    protected MatchBoardFixture(AccountID? localAccount = null, PlatformKind? platform = null)
        : base(localAccount, platform) => (Model.player1Account, Model.player2Account) = (Player1, Player2);

    protected MatchEntities Entities => Model.matchEntities!;

    /// <summary>
    /// Installs a card store that knows the creatures numbered, each by its own archetype, as a search window that stacks copies
    /// of a card looks them up.
    /// </summary>
    protected void KnowCreatures(params IEnumerable<int> cards)
    {
        Managers.With<Archetypes>();
        Archetypes
            .Find()
            .SetSource(
                new ListedArchetypes(
                    cards.Select(card =>
                        new DataComposition(1).Add(
                            new ArchetypeComponent(new ArchetypeID(CreatureArchetype(card)), new MutableAttributes())
                        )
                    )
                )
            );
    }

    /// <summary>Lays out the board: every entity gets its node, every zone its pile.</summary>
    protected MatchEntities Lay(SerializedEntity playmat)
    {
        var entities = MatchEntities.Create(Player1, playmat);
        Model.matchEntities = entities;
        foreach (var entity in entities.All.Values)
        {
            var owner = (Guid)(entity.OwningPlayerID ?? new AccountID(Guid.Empty));
            Model.nodeRegistry.nodes[(Guid)entity.EntityID] = new EntityNode((Guid)entity.EntityID, entity.EntityName, owner);
        }
        foreach (var entity in entities.All.Values)
        {
            if (entity.Parent is { } parent)
                Model.nodeRegistry.nodes[(Guid)parent.EntityID].AddChild(Model.nodeRegistry.nodes[(Guid)entity.EntityID]);
        }
        foreach (var entity in entities.All.Values.Where(entity => EntityUtil.IsPlayer(entity) || EntityUtil.IsPlayArea(entity)))
        {
            var owner = (Guid)(entity.OwningPlayerID ?? new AccountID(Guid.Empty));
            PlaymatUtil.IntroduceEntity(new EntityNode((Guid)entity.EntityID, entity.EntityName, owner), entity, Model, Model.matchSetup);
        }
        Step();
        return entities;
    }

    /// <summary>Where the board draws the card in this frame.</summary>
    protected GlobalTransform Drawn(EntityComponent card) =>
        Shown(card) ?? throw new InvalidOperationException($"The card {card.EntityID} is not drawn in this frame.");

    /// <summary>Where the board draws the card in this frame, if it draws it.</summary>
    protected GlobalTransform? Shown(EntityComponent card) =>
        RendererManager.Get().GetCards(int.MaxValue).GetValueOrDefault(card.Composition!) is { Show: true } config
            ? config.Transform
            : null;

    /// <summary>A press of the button, gone down at the origin of the screen, as a click hands it on.</summary>
    protected static MousePress Press(MouseButton button = MouseButton.Left) =>
        new MutableMousePress(() => { }, new InputSample(0f, Vector2.Zero, null), button).AsReadOnly;

    /// <summary>A press of the left button that went down at one point and stands at another a tenth of a second later.</summary>
    protected static MousePress Press(Vector2 down, Vector2 now)
    {
        var press = new MutableMousePress(() => { }, new InputSample(0f, down, null), MouseButton.Left);
        press.Current = new InputSample(0.1f, now, null);
        return press.AsReadOnly;
    }

    protected static EntityMovedCommand Move(int entity, int destination, int position = 0) =>
        new(
            new EntityMoved
            {
                EntityID = Id(entity),
                DestinationID = Id(destination),
                PositionInParent = position,
            }
        );

    /// <summary>The server's word of what the numbered card is, as it shows its face.</summary>
    protected static jux.playmat.EntityIntroducedCommand Introduced(int card, string kind, params BaseAttribute[] attributes) =>
        new(
            new EntityIntroduced
            {
                EntityID = Id(card),
                EntityName = kind,
                AttributeMap = new(attributes),
            }
        );
}
