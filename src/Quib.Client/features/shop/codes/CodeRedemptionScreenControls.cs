using jux.shop;

namespace jux.code.jux.shopCodeRedemption;

/// <summary>Asks before the player leaves the codes screen with codes chosen but not claimed.</summary>
public sealed class ExitCodeRedemptionHandler : PromptOnSceneChangeIfNeeded
{
    public const string HEADER_TEXT = "shop.redeemcodes.error.title";
    public const string BODY_TEXT = "shop.error.leaveredeemcodes.body";

    [Authored]
    public CodeRedemptionListDataSource codeList = null!;

    protected override bool shouldDisplayPrompt() => codeList.DisplayingValidCode;

    protected override string getPromptHeaderText() => HEADER_TEXT;

    protected override string getPromptBodyText() => BODY_TEXT;
}

/// <summary>Lets the claim button be pressed only while some code is chosen.</summary>
public sealed class SetButtonStatusFromCodeList : Behaviour
{
    [Authored]
    public CodeRedemptionListDataSource codeList = null!;

    private bool? cachedDisplayingValidCode;

    protected override void OnFrame()
    {
        if (codeList.DisplayingValidCode == cachedDisplayingValidCode)
            return;

        cachedDisplayingValidCode = codeList.DisplayingValidCode;
        RequireComponent<ImageButton>().IsEnabled = codeList.DisplayingValidCode;
    }
}

/// <summary>Shows what stands in for the camera's picture while the device has no camera.</summary>
public sealed class SetActiveFromQRCamDisconnected : Behaviour
{
    [Authored]
    public SceneObject[] activeItemsOnDisconnected = [];

    [Authored]
    public SceneObject[] inactiveObjectsOnDisconnected = [];

    protected override void OnFrame()
    {
        if (CameraFeed.CameraNames.Count > 0)
            return;

        foreach (var shown in activeItemsOnDisconnected)
            shown.SetActive(true);
        foreach (var hidden in inactiveObjectsOnDisconnected)
            hidden.SetActive(false);
    }
}

/// <summary>
/// Shows a sentence in place of the list while no code has been entered, and disables the controls that choose or sort codes, which
/// have nothing to act on then.
/// </summary>
public sealed class EmptyCodeListNotice : Behaviour
{
    [Authored]
    public CodeRedemptionListDataSource codeList = null!;

    [Authored]
    public SceneObject notice = null!;

    [Authored]
    public ImageButton[] actingOnCodes = [];

    protected override void OnFrame()
    {
        var empty = codeList.Codes.Count == 0;
        if (notice.ActiveSelf != empty)
            notice.SetActive(empty);
        foreach (var button in actingOnCodes)
        {
            if (button.IsEnabled == empty)
                button.IsEnabled = !empty;
        }
    }
}
