/*
 * Sets up what the board tests share: a match's entities, made from an empty board, and a spawned
 * board object whose RendererManager lays out cards. Derived tests create cards with AddCard and
 * look up a card's configuration with ConfigOf. LineOfSlots gives them an area with known places.
 */
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat;

/// <summary>A match's entities and a bare board that lays out and draws their cards, each card 2 wide, 0.1 thick and 3 deep.</summary>
public abstract class BoardFixture : ClientFixture
{
    public static readonly Vector3 CardSize = new(2f, 0.1f, 3f);

    protected BoardFixture()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Entities = MatchEntities.Create(Player1, EmptyBoard());
        var card = new SceneObject("Card").With<SubscriptionProvider>().With(new SimpleBounds { LocalSize = CardSize }).AsTemplate();
        var templates = new MatchTemplateSet
        {
            CardTemplate = card.GetComponent<SubscriptionProvider>()!,
            UnintroducedCardTemplate = card.GetComponent<SubscriptionProvider>()!,
        };
        Board = new SceneObject("Board")
            .Tagged(Finder.TAG)
            .With<MatchConfiguration>()
            .With(new MatchRenderProvider { Templates = templates })
            .With<RendererManager>()
            .Spawn();
        Manager = Board.GetComponent<RendererManager>()!;
    }

    protected SceneObject Board { get; }
    protected RendererManager Manager { get; }
    protected MatchEntities Entities { get; set; }

    /// <summary>A card of the first player, introduced, at the end of a zone.</summary>
    protected EntityComponent AddCard(EntityComponent zone, int id, params BaseAttribute[] attributes)
    {
        // Introduce is given only the id, so the card must have been added under that id first.
        Entities.Add(Id(id), Player1, zone.EntityID);
        return Entities.Introduce(Id(id), EntityNames.Vexling, new(attributes));
    }

    /// <summary>
    /// Gives null for a card that is not among those laid out. The composition is the key, so the
    /// entity must have one.
    /// </summary>
    protected VisibilityConfiguration? ConfigOf(Dictionary<DataComposition, VisibilityConfiguration> cards, EntityComponent entity) =>
        cards.GetValueOrDefault(entity.Composition!);
}

/// <summary>Fixed slots along x, one every <see cref="Step"/> units.</summary>
public sealed class LineOfSlots : LayoutArea
{
    public const float Step = 2.5f;

    private readonly SlotsLayout slots = new();

    /// <summary>
    /// Read once in OnCreate, so set it before the object is spawned.
    /// </summary>
    [Authored]
    public int Count = 5;

    protected override ILayout layout => slots;

    protected override void OnCreate()
    {
        // Set before the base class runs its own OnCreate, so that it finds the slots in place. A
        // Count of 3 gives x = 0, 2.5 and 5, which leaves 0.5 between cards 2 wide.
        slots.SetSlots([
            .. Enumerable.Range(0, Count).Select(slot => LocalTransform.IdentityTransform with { Position = new(slot * Step, 0f, 0f) }),
        ]);
        base.OnCreate();
    }
}
