namespace jux.playmat;

/// <summary>
/// The shield behind a pulled-back card: a click beside the card puts it away and takes the offer back to where it started, and so
/// does Escape while the shield stands, before the options that Escape opens otherwise (a zoom over the card takes it first).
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

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ClickedEvent>(onClicked);
        playmatProvider?.optionsKeyHolds.Hold(this, false);
    }

    protected override void OnFrame()
    {
        var standing = GetComponent<Collider>() is { Enabled: true } && selection.CurrentOffer is not null;
        var holds = playmatProvider.optionsKeyHolds;
        if (
            standing
            && Keyboard.WentDown(Key.Escape)
            && !holds.IsHeldBesides(this)
            && Finder.TryFind<PopupManagerBehaviour>()?.CurrentPopup is null
        )
            standing = !PutAway();
        holds.Hold(this, standing);
    }

    private void onClicked(ClickedEvent evt)
    {
        if (evt.Press is MousePress { Button: MouseButton.Left })
            PutAway();
    }

    /// <summary>Puts the pulled-back card away, unless there is none or it is still on its way; says whether it did.</summary>
    public bool PutAway()
    {
        var area = playmatProvider.abilitySelectArea;
        if (selection.CurrentOffer is null)
            return false;
        if (area.DisplayedEntity is not { } shown || shown.TryGetOne<InMotionData>()?.Moving == true)
            return false;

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
        return true;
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
