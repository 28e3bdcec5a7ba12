using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Lets the player choose whether a chosen card lies upright or upside down: the card comes into the ability-select area with the
/// orientation button beside it, each click turns it over, and once the choice is answered the card keeps the chosen way up.
/// </summary>
public sealed class CardOrientationChoiceCommand(SelectionCommand? previous, bool fromCancel)
    : PlaymatSelectionCommand(previous, fromCancel),
        IRequesterRequester
{
    public const string FlipSequence = "OrientationFlip";
    public const string BackToUprightFlag = "BackToUpright";
    public const string TurnOverFlag = "TurnOver";

    /// <summary>Upside down is half a turn about the downward axis.</summary>
    private static readonly Quaternion halfTurn = Quaternion.AngleAxis(180f, Vector3.Down);

    private readonly PlaymatProvider provider = PlaymatProvider.Find();
    private ICustomChoice? choice;
    private EntityComponent? card;

    /// <summary>The button's show flag lives on the animator of the object that holds the button and its face.</summary>
    private Animator? buttonAnimator => provider.changeOrientationButton.GetComponentInParent<Animator>(includeInactive: true);

    public void UpdateCards(LayerRenderRequester requester, Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (choice?.SelectedNumber != 1 || card?.Composition is not { } shown || !cards.TryGetValue(shown, out var config))
            return;
        config.Transform = config.Transform with { Rotation = config.Transform.Rotation * halfTurn };
    }

    protected override IEnumerator enterFromAdvance()
    {
        choice = selection.CurrentChoice as ICustomChoice;
        var list = ancestors(selection.CurrentChoice).OfType<IEntityListSelection>().FirstOrDefault();
        if (choice is null || list is not { PreviousSelections.Count: > 0 } || provider.model?.matchEntities is not { } entities)
            yield break;

        card = entities[list.PreviousSelections[0]];
        choice.Select(0);
        yield return PipTraySelectionCommand.PresentInSelectArea(card, provider);
        buttonAnimator?.SetBool(PipTrayArea.ShowParameter, true);
        provider.changeOrientationButton.ResetClick();
    }

    protected override IEnumerator idle()
    {
        using var requester = new LayerRenderRequester(this, (int)Layer.Reveal);
        while (!Finished)
        {
            if (provider.changeOrientationButton.Clicked && choice is not null && card is not null)
            {
                var flip = new GroupAnimatorCommand(ViewerPaths.Stack(FlipSequence), card);
                flip.StateMachine?.SetBool(choice.SelectedNumber == 1 ? BackToUprightFlag : TurnOverFlag, true);
                choice.Select(((choice.SelectedNumber ?? 0) + 1) % 2);
                yield return flip;
                // Clicks made while the card turned are not kept.
                provider.changeOrientationButton.ResetClick();
            }
            yield return null;
        }
    }

    protected override IEnumerator exitFromAdvance()
    {
        buttonAnimator?.SetBool(PipTrayArea.ShowParameter, false);
        card?.Composition?.TryGetOne<OrientationData>()
            ?.SetForcedOrientation(choice?.SelectedNumber == 1 ? CardOrientations.Inverted : null);
        yield break;
    }

    protected override IEnumerator exitFromCancel()
    {
        buttonAnimator?.SetBool(PipTrayArea.ShowParameter, false);
        if (card is not null)
            new EntityCurveMotionCommand(card, PipTraySelectionCommand.LeaveSelectAreaSequence).Play();
        provider.abilitySelectArea.SetDisplayedEntity(null);
        yield break;
    }

    private static IEnumerable<ISelectionNode> ancestors(ISelectionNode? node)
    {
        for (var parent = node?.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }
}
