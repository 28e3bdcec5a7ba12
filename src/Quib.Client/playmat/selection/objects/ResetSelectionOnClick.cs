namespace jux.playmat;

/// <summary>
/// The shield behind a pulled-back card: a click beside the card puts it away and takes the offer back to where it started.
/// </summary>
public sealed class ResetSelectionOnClick : Behaviour
{
    private Selection selection = null!;
    private PlaymatProvider playmatProvider = null!;
    private readonly Stack<string> sequenceStack = new();

    protected override void OnStart()
    {
        selection = Finder.FindOrThrow<Selection>();
        playmatProvider = Finder.FindOrThrow<PlaymatProvider>();
        Transform.AddListener<ClickedEvent>(onClicked);
    }

    protected override void OnDestroyed() => Transform.RemoveListener<ClickedEvent>(onClicked);

    private void onClicked(ClickedEvent evt)
    {
        var area = playmatProvider.abilitySelectArea;
        if (evt.Press is not MousePress { Button: MouseButton.Left } || selection.CurrentOffer is null)
            return;
        if (area.DisplayedEntity is not { } shown || shown.TryGetOne<InMotionData>()?.Moving == true)
            return;

        if (selection.CurrentChoice is IActionSelection actions)
        {
            actions.Unselect();
            if (actions.MayCancel)
                selection.CurrentOffer.Cancel();
        }
        else
            cancelToStart();

        if (GetComponent<Collider>() is { } shield)
            shield.Enabled = false;
        if (shown.TryGetOne<EntityComponent>() is { } card)
            SelectionMotions.PlayPutAway(card, sequenceStack);
        area.SetDisplayedEntity(null);
    }

    private void cancelToStart()
    {
        while (selection.CurrentChoice is { MayCancel: true } node && !CurrentNodeIsNotRoot(node))
            selection.CurrentOffer!.Cancel();
    }

    /// <summary>True, despite the name, exactly when the node is where the offer starts.</summary>
    public static bool CurrentNodeIsNotRoot(ISelectionNode node) =>
        node.Parent is null || node.Parent is SelectionWithTargetsNode { IgnoreFirst: true };
}
