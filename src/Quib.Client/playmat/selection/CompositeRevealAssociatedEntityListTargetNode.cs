namespace jux.playmat;

/// <summary>
/// Associates revealed cards with targets, the cards shown with the attributes that the offer carries: they are introduced while the
/// window that presents the choice is open. Each target takes exactly its number of cards.
/// </summary>
public sealed class CompositeRevealAssociatedEntityListTargetNode(
    ISelectionNodeFactory factory,
    CompositeRevealAssociatedEntityListTargetInformation info,
    bool mayCancel,
    ISelectionRoot root,
    ISelectionNode parent,
    IEnumerable<TargetInformation> following
)
    : RevealAssociatedEntityListTargetNode(
        factory,
        info,
        mayCancel,
        root,
        parent,
        following,
        SelectionWire.Kinds.CompositeRevealAssociated
    ),
        ISelectionNode
{
    private readonly List<EntityID> alreadyIntroduced = [];
    private readonly Dictionary<EntityID, ReadOnlyAttributes> revealedEntities = new(info.RevealEntities);

    string ISelectionNode.Kind => SelectionWire.Kinds.CompositeRevealAssociated;

    public IReadOnlyDictionary<EntityID, ReadOnlyAttributes> RevealedEntities => revealedEntities;

    public override bool AssociationTargetIsSatisfied(EntityID target)
    {
        if (info.Targets.FirstOrDefault(candidate => candidate.Target == target) is not { } found)
            return false;
        var count = PreviousSelectionsOf(target).Count;
        return found.MinimumToSelect switch
        {
            -1 => count == found.NumberToSelect,
            < -1 => false,
            var minimum => count >= minimum && count == found.NumberToSelect,
        };
    }

    /// <summary>Introduces the revealed cards into the match, keeping the name of each that the match already knew.</summary>
    public void Introduce()
    {
        var entities = CurrentMatch.Entities ?? throw new InvalidOperationException("Cards are revealed with no match on the board.");
        foreach (var (id, attributes) in revealedEntities)
        {
            if (entities.All.TryGetValue(id, out var known) && known.Introduced)
            {
                if (!alreadyIntroduced.Contains(id))
                    alreadyIntroduced.Add(id);
                entities.Introduce(id, known.EntityName ?? "", new MutableAttributes(attributes));
            }
            else
                entities.Introduce(id, "", new MutableAttributes(attributes));
        }
    }

    /// <summary>Takes back the revealed cards that the match did not know before; they show their sleeves again.</summary>
    public void Unintroduce()
    {
        var provider = Finder.FindOrThrow<PlaymatProvider>();
        var model = provider.model ?? throw new InvalidOperationException("The playmat has no match whose cards could be hidden.");
        var setup = provider.view.matchModel;
        foreach (var id in revealedEntities.Keys.Where(id => !alreadyIntroduced.Contains(id)))
        {
            var node =
                model.nodeRegistry.nodes.GetValueOrDefault((Guid)id)
                ?? throw new InvalidOperationException($"The revealed card {id} has no entity node.");
            node.Unintroduce();
            var entity = model.matchEntities![id];
            entity.ResetAttributes();
            if (setup is null || setup.IsTrainerChallengeMatch)
                continue;
            PlaymatUtil.updateCardSleeve(entity, Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) as MatchSetupModel, model);
        }
    }
}
