namespace jux.playmat;

/// <summary>Shows a player's turn indicator while it is that player's turn.</summary>
public sealed class PlayerTurnIndicator : VersionedSubscriber<ActiveTurnData>
{
    private TriggeredInstantiator turnIndicator = null!;

    protected override void OnCreate() => turnIndicator = this.GetComponentOrThrow<TriggeredInstantiator>();

    protected override void dirtyUpdate()
    {
        if (Model.IsActive)
            turnIndicator.Instantiate();
        else
            turnIndicator.DestroyInstance();
    }
}
