namespace jux.playmat;

/// <summary>Holds one row of the attack list: the look that fits the action, and the call made when the row is picked.</summary>
public sealed class ActionSelector : Behaviour
{
    /// <summary>The look of an action with game text.</summary>
    [Authored]
    public AttackActionDisplay ComplexTemplate = null!;

    [Authored]
    public AttackActionDisplay SimpleTemplate = null!;

    [Authored]
    public AttackActionDisplay RetreatTemplate = null!;

    private Action<AttackInfo>? callback;
    private UIInputRelay? relay;

    public AttackActionDisplay? displayInstance { get; private set; }

    public void SetAction(EntityComponent entity, AttackInfo action, Action<AttackInfo> callback)
    {
        this.callback = callback;
        var template =
            action.type == CardConstants.AbilityTypes.NONE ? RetreatTemplate
            : string.IsNullOrEmpty(action.gametext) ? SimpleTemplate
            : ComplexTemplate;
        displayInstance = InstantiateUtil.Instantiate(template, Transform, true);
        displayInstance.SetAction(entity, action);
        relay = displayInstance.GetComponentInChildren<UIInputRelay>();
        if (relay is not null)
            relay.AddOnClickedHandler(whenClicked);
    }

    public void whenClicked()
    {
        if (displayInstance?.Action is { } action)
            callback?.Invoke(action);
    }

    protected override void OnDestroyed()
    {
        callback = null;
        if (relay is not null)
            relay.RemoveOnClickedHandler(whenClicked);
    }
}
