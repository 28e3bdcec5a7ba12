using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>
/// Copies of one card gathered into one place of a viewer or a carousel, drawn as one card with a count. The first entity is the
/// one drawn; entities that the current selection accepts stand at the front.
/// </summary>
public sealed class EntityCardStack
{
    public EntityCardStack(ArchetypeID? archetypeID, List<EntityComponent> entities, bool selectable) =>
        (this.archetypeID, this.entities, this.selectable) = (archetypeID, entities, selectable);

    /// <summary>Empty for a stack of single mode; the empty id for a placeholder that keeps a place in a row.</summary>
    public ArchetypeID? archetypeID { get; }

    public List<EntityComponent> entities { get; }

    public bool selectable { get; set; }

    /// <summary>A stack that keeps a place in a row without drawing a card.</summary>
    public static EntityCardStack Placeholder() => new(new ArchetypeID(Guid.Empty), [], selectable: false);

    public bool IsPlaceholder => entities.Count == 0 && archetypeID is { } id && (Guid)id == Guid.Empty;

    /// <summary>Adds the card to the first stack of its archetype, or to a new stack at the end.</summary>
    public static List<EntityCardStack> AddOrUpdateStack(
        List<EntityCardStack> cardStacks,
        KeyValuePair<ArchetypeID, EntityComponent> cardAndArch,
        SelectionUtils selection
    )
    {
        requireKnown(cardAndArch.Key);
        var entity = cardAndArch.Value;
        var selectable = IsSelectable(entity, selection);
        var stack = cardStacks.Find(stack => sameArchetype(stack.archetypeID, cardAndArch.Key));
        if (stack is null)
            cardStacks.Add(new EntityCardStack(cardAndArch.Key, [entity], selectable));
        else if (selectable)
        {
            stack.entities.Insert(0, entity);
            stack.selectable = true;
        }
        else
            stack.entities.Add(entity);
        return cardStacks;
    }

    public static List<EntityCardStack> RemoveFromStack(
        List<EntityCardStack> cardStacks,
        KeyValuePair<ArchetypeID, EntityComponent> cardAndArch,
        SelectionUtils selection
    )
    {
        requireKnown(cardAndArch.Key);
        if (cardStacks.Find(stack => sameArchetype(stack.archetypeID, cardAndArch.Key)) is not { } stack)
            return cardStacks;

        stack.entities.Remove(cardAndArch.Value);
        if (stack.entities.Count == 0)
            cardStacks.Remove(stack);
        else if (stack.selectable)
            stack.selectable = stack.entities.Exists(entity => IsSelectable(entity, selection));
        return cardStacks;
    }

    /// <summary>
    /// A pile as its stacks: creatures, then trainers, then energies, each group with its selectable stacks first and otherwise in the
    /// order in which the cards first appear from the bottom of the pile.
    /// </summary>
    public static List<EntityCardStack> StackedPile(EntityComponent pile, SelectionUtils selection)
    {
        List<EntityCardStack> creatures = [];
        List<EntityCardStack> trainers = [];
        List<EntityCardStack> energies = [];
        foreach (var card in pile.Children)
        {
            var type =
                card.Composition?.TryGetOne<CardKindLookup>()?.Type
                ?? throw new InvalidOperationException($"{card} lies in a pile without a card type");
            var group = type switch
            {
                CardTypes.Energy => energies,
                CardTypes.TrainerCard => trainers,
                _ => creatures,
            };
            AddOrUpdateStack(group, KeyValuePair.Create(ArchetypeOf(card), card), selection);
        }

        // OrderBy is stable, as the order of first appearance must stay.
        return [.. selectableFirst(creatures), .. selectableFirst(trainers), .. selectableFirst(energies)];
    }

    /// <summary>
    /// The stacks laid out while a choice holds some of their copies: each chosen copy stands in a place of its own, so that it is seen
    /// where it lies, marked as chosen, and the next copy is taken from the stack beside it instead of lying hidden under it. The copies
    /// not chosen stay one stack, in the place of the first of them; the places follow the stack's own order, so that a copy taken or
    /// given back keeps its place and nothing moves under the pointer. A stack of which nothing is chosen is left whole.
    /// </summary>
    public static List<EntityCardStack> StandChosenCopiesApart(List<EntityCardStack> stacks, SelectionUtils selection)
    {
        List<EntityCardStack> laid = [];
        foreach (var stack in stacks)
        {
            if (!stack.entities.Exists(entity => selection.WasPreviouslySelected(entity.EntityID)))
            {
                laid.Add(stack);
                continue;
            }
            EntityCardStack? rest = null;
            foreach (var entity in stack.entities)
            {
                if (selection.WasPreviouslySelected(entity.EntityID))
                    laid.Add(new EntityCardStack(stack.archetypeID, [entity], IsSelectable(entity, selection)));
                else if (rest is null)
                    laid.Add(rest = new EntityCardStack(stack.archetypeID, [entity], IsSelectable(entity, selection)));
                else
                {
                    rest.entities.Add(entity);
                    rest.selectable |= IsSelectable(entity, selection);
                }
            }
        }
        return laid;
    }

    /// <summary>A pile as one stack per card, the top card first; the selection does not reorder it.</summary>
    public static List<EntityCardStack> SinglePile(EntityComponent pile) =>
        [.. pile.Children.Reverse().Select(card => new EntityCardStack(null, [card], selectable: false))];

    /// <summary>The card is among the choices of the current list or composite selection.</summary>
    public static bool IsSelectable(EntityComponent entity, SelectionUtils selection) =>
        selection.IsValidForListSelection(entity.EntityID) || selection.IsValidForCompositeListSelection(entity.EntityID);

    public static ArchetypeID ArchetypeOf(EntityComponent card) =>
        card.GetAttribute(A.ArchetypeID).Value ?? throw new InvalidOperationException($"{card} shows no archetype");

    private static IEnumerable<EntityCardStack> selectableFirst(List<EntityCardStack> stacks) => stacks.OrderBy(stack => !stack.selectable);

    private static bool sameArchetype(ArchetypeID? a, ArchetypeID? b) => a == b;

    private static void requireKnown(ArchetypeID archetype)
    {
        if (!Archetypes.Find().TryGetArchetype(archetype, out _))
            throw new KeyNotFoundException($"The card store holds no archetype {archetype}");
    }
}
