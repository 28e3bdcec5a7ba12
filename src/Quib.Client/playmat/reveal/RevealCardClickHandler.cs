namespace jux.playmat;

/// <summary>
/// Opens the zoom view of a revealed card on a secondary click, or on any tap of a touch screen; a primary click chooses.
/// </summary>
public sealed class RevealCardClickHandler : Behaviour
{
    private SubscriptionProvider provider = null!;

    protected override void OnStart()
    {
        provider = this.GetComponentOrThrow<SubscriptionProvider>();
        Transform.AddListener<ClickedEvent>(Click);
    }

    protected override void OnDestroyed() => Transform.RemoveListener<ClickedEvent>(Click);

    public void Click(ClickedEvent evt)
    {
        var secondary = evt.Press is not MousePress { Button: MouseButton.Left };
        if (secondary && provider.Data?.TryGetOne<EntityComponent>() is { Introduced: true } card)
            CommandUtil.Execute(new ZoomEntityCommand(card));
    }
}
