namespace jux.playmat;

/// <summary>The game's node factory: the framework's kinds, the game's offers and steps, and the game's action stage.</summary>
public class JuxSelectionNodeFactory : SelectionNodeFactory
{
    public JuxSelectionNodeFactory()
    {
        SelectionMap.Add(typeof(CoinFlipChoiceRequired), message => new CoinFlipChoiceNode((CoinFlipChoiceRequired)message, this));
        SelectionMap.Add(typeof(GoFirstChoiceRequired), message => new GoFirstChoiceNode((GoFirstChoiceRequired)message, this));
        SelectionMap.Add(
            typeof(ParameterizedLocCustomChoiceRequired),
            message => new ParameterizedLocCustomChoiceNode((ParameterizedLocCustomChoiceRequired)message, this)
        );

        InfoMap.Add(
            typeof(RetreatCostEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new RetreatCostEntityListTargetNode(this, (RetreatCostEntityListTargetInformation)info, mayCancel, root, parent, rest)
        );
        InfoMap.Add(
            typeof(QuibAttackCustomChoiceTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new AttackChoiceInfoNode(this, (QuibAttackCustomChoiceTargetInformation)info, mayCancel, root, parent, rest)
        );
        InfoMap.Add(
            typeof(EnergyCostEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new EnergyCostEntityListTargetNode(this, (EnergyCostEntityListTargetInformation)info, mayCancel, root, parent, rest)
        );
        InfoMap.Add(
            typeof(AlignedEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new AlignedEntityListTargetNode(this, (AlignedEntityListTargetInformation)info, mayCancel, root, parent, rest)
        );
        InfoMap.Add(
            typeof(MultiSelectEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new MultiSelectEntityListTargetNode(this, (MultiSelectEntityListTargetInformation)info, mayCancel, root, parent, rest)
        );
        InfoMap.Add(
            typeof(CompositeRevealEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new CompositeRevealEntityListTargetNode(
                    this,
                    (CompositeRevealEntityListTargetInformation)info,
                    mayCancel,
                    root,
                    parent,
                    rest
                )
        );
        InfoMap.Add(
            typeof(AndCompositeRevealEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new AndCompositeRevealEntityListTargetNode(
                    this,
                    (AndCompositeRevealEntityListTargetInformation)info,
                    mayCancel,
                    root,
                    parent,
                    rest
                )
        );
        InfoMap.Add(
            typeof(AnyCompositeRevealEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new AnyCompositeRevealEntityListTargetNode(
                    this,
                    (AnyCompositeRevealEntityListTargetInformation)info,
                    mayCancel,
                    root,
                    parent,
                    rest
                )
        );
        InfoMap.Add(
            typeof(OrCompositeRevealEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new OrCompositeRevealEntityListTargetNode(
                    this,
                    (OrCompositeRevealEntityListTargetInformation)info,
                    mayCancel,
                    root,
                    parent,
                    rest
                )
        );
        InfoMap.Add(
            typeof(CompositeEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new CompositeEntityListTargetNode(this, (CompositeEntityListTargetInformation)info, mayCancel, root, parent, rest)
        );
        InfoMap.Add(
            typeof(OrEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new OrEntityListTargetNode(this, (OrEntityListTargetInformation)info, mayCancel, root, parent, rest, info.Name)
        );
        InfoMap.Add(
            typeof(RevealAssociatedEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new RevealAssociatedEntityListTargetNode(
                    this,
                    (RevealAssociatedEntityListTargetInformation)info,
                    mayCancel,
                    root,
                    parent,
                    rest
                )
        );
        InfoMap.Add(
            typeof(ExclusiveMultiCompositeRevealEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new ExclusiveMultiCompositeRevealEntityListTargetNode(
                    this,
                    (ExclusiveMultiCompositeRevealEntityListTargetInformation)info,
                    mayCancel,
                    root,
                    parent,
                    rest
                )
        );
        InfoMap.Add(
            typeof(CompositeRevealAssociatedEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new CompositeRevealAssociatedEntityListTargetNode(
                    this,
                    (CompositeRevealAssociatedEntityListTargetInformation)info,
                    mayCancel,
                    root,
                    parent,
                    rest
                )
        );
        InfoMap.Add(
            typeof(SlotAssociatedEntityListTargetInformation),
            (info, mayCancel, root, parent, rest) =>
                new SlotAssociatedEntityListTargetNode(this, (SlotAssociatedEntityListTargetInformation)info, mayCancel, root, parent, rest)
        );
    }

    public override IActionSelection GetSelection(
        OrderedDictionary<SelectableAction, TargetInformation[]> actions,
        ISelectionRoot root,
        ISelectionNode parent
    ) => new AbilityActionsNode(this, root, parent, actions);
}
