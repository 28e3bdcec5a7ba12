namespace jux.account;

/// <summary>Offers a guest a full account.</summary>
public sealed class UpgradeAccountButtonBehaviour : Behaviour
{
    [Authored]
    public bool UseUpsell;

    private void OnClick() => new UpgradeAccountPromptCommand(UseUpsell).Execute();
}

/// <summary>Removes the upgrade button unless, and as soon as no longer, a guest is playing.</summary>
public sealed class UpgradeAccountLandingPageMonitor : Behaviour
{
    [Authored]
    public Transform UpgradeAccountButtonRoot = null!;

    protected override void OnCreate()
    {
        if (BaseUserModel.Current is { IsDeviceIDAccount: true })
            MessageCenterBehaviour.Find().AddListener<AuthenticationSuccessful>(handleRemoveUpgradePrompt);
        else
            UpgradeAccountButtonRoot.SceneObject.Destroy();
    }

    protected override void OnDestroyed() =>
        Finder.TryFind<MessageCenterBehaviour>()?.RemoveListener<AuthenticationSuccessful>(handleRemoveUpgradePrompt);

    private void handleRemoveUpgradePrompt(AuthenticationSuccessful msg)
    {
        if (msg.IsUpgrade)
            UpgradeAccountButtonRoot.SceneObject.Destroy();
    }
}

/// <summary>Accepts the offer of a full account, or opens the sign-up page where the client may not register players.</summary>
public sealed class UpgradeAccountBulwarkedButton : Subscriber<PopupDialogModel>
{
    [Authored]
    public int Result;

    private void OnClick()
    {
        new KontagentEvent(AnalyticsWire.Events.UpgradePressed).Send();
        var config = JuxDynamicConfig.Current;
        if (config is { Registration: true })
            Model?.NotifyClose(Result, Transform);
        else
            HelpPages.Open(L.LT(config?.LocalizedSignup ?? LoginTexts.SignUpAddress));
    }
}

/// <summary>Explains to a guest, and to nobody else, why the control on its object is closed.</summary>
public sealed class GuestAccountTooltip : Behaviour
{
    [Authored, TextKey]
    public string TooltipString = "login.guest.closed";

    protected override void OnStart()
    {
        if (BaseUserModel.Current is not { IsDeviceIDAccount: true })
            return;

        var text = L.LT(TooltipString);
        GetComponent<BasicStringUITooltipReceiver>()?.TooltipText = text;
        GetComponent<UIPressTooltip>()?.TooltipString = text;
    }
}
