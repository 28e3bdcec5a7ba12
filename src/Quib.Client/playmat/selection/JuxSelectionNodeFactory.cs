/*
 * Ties the game's kinds of offer and target information to the selection nodes that carry them
 * out. The constructor registers one delegate per type with the base factory, and a node comes
 * into being when its delegate is called, not at registration. The delegates hand this same
 * factory to their nodes, along with the place in the selection tree where a step belongs. The
 * stage where the player picks an action does not go through a registration: GetSelection builds
 * it directly.
 */
namespace jux.playmat;

/// <summary>The game's node factory: the framework's kinds, the game's offers and steps, and the game's action stage.</summary>
public class JuxSelectionNodeFactory : SelectionNodeFactory
{
    /// <summary>
    /// A new kind of offer or step needs its own registration here, beside its information type and
    /// node class.
    /// </summary>
    public JuxSelectionNodeFactory()
    {
        // An offer's node is built from the offer and the factory alone, whereas a step's node is
        // also told its root, its parent and the target information still to follow it.
        AddOffer<CoinFlipChoiceRequired>(offer => new CoinFlipChoiceNode(offer, this));
        AddOffer<GoFirstChoiceRequired>(offer => new GoFirstChoiceNode(offer, this));
        AddOffer<ParameterizedLocCustomChoiceRequired>(offer => new ParameterizedLocCustomChoiceNode(offer, this));

        // The type argument is the type registered and also the static type of info, so a node
        // whose constructor wants an unrelated information type does not compile.
        AddStep<RetreatCostEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new RetreatCostEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<QuibAttackCustomChoiceTargetInformation>(
            (info, mayCancel, root, parent, rest) => new AttackChoiceInfoNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<EnergyCostEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new EnergyCostEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<AlignedEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new AlignedEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<MultiSelectEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new MultiSelectEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<CompositeRevealEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new CompositeRevealEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<AndCompositeRevealEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new AndCompositeRevealEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<AnyCompositeRevealEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new AnyCompositeRevealEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        // This information type also fits where the plain composite reveal information is
        // expected, so naming the plain node here would compile too, but the choice would lose the
        // rule that confines it to one inner list.
        AddStep<OrCompositeRevealEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new OrCompositeRevealEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<CompositeEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new CompositeEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        // The information's own name is passed as the node's kind; without this last argument the
        // node would fall back to SelectionNode.DefaultKind.
        AddStep<OrEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new OrEntityListTargetNode(this, info, mayCancel, root, parent, rest, info.Name)
        );
        AddStep<RevealAssociatedEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new RevealAssociatedEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<ExclusiveMultiCompositeRevealEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) =>
                new ExclusiveMultiCompositeRevealEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<CompositeRevealAssociatedEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) =>
                new CompositeRevealAssociatedEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
        AddStep<SlotAssociatedEntityListTargetInformation>(
            (info, mayCancel, root, parent, rest) => new SlotAssociatedEntityListTargetNode(this, info, mayCancel, root, parent, rest)
        );
    }

    /// <summary>
    /// Builds a new node at each call. The dictionary keeps the actions in the order they were
    /// added, each with the target information for its steps.
    /// </summary>
    public override IActionSelection GetSelection(
        OrderedDictionary<SelectableAction, TargetInformation[]> actions,
        ISelectionRoot root,
        ISelectionNode parent
    ) => new AbilityActionsNode(this, root, parent, actions);
}
