namespace jux.shop;

/// <summary>Hands the server's answers about codes to the screen's list, after each code's own service has had them.</summary>
public sealed class CodeRedemptionMediator : Behaviour
{
    [Authored]
    public CodeRedemptionListDataSource dataSource = null!;

    private MessageCenterBehaviour? messageCenter;

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<CodeIsValid>(validationSucceeded);
        messageCenter.AddListener<InvalidCode>(validationFailed);
        messageCenter.AddListener<CodeSuccessfullyRedeemed>(redeemed);
        messageCenter.AddListener<CodeRedemptionFailure>(redemptionFailed);
    }

    protected override void OnDestroyed()
    {
        if (messageCenter is not { Exists: true })
            return;
        messageCenter.RemoveListener<CodeIsValid>(validationSucceeded);
        messageCenter.RemoveListener<InvalidCode>(validationFailed);
        messageCenter.RemoveListener<CodeSuccessfullyRedeemed>(redeemed);
        messageCenter.RemoveListener<CodeRedemptionFailure>(redemptionFailed);
    }

    private void validationSucceeded(CodeIsValid message) => dataSource.ValidationSucceeded(message);

    private void validationFailed(InvalidCode message) => dataSource.ValidationFailed(message.code, message.reason?.DisplayText ?? "");

    // The products that a claim brought arrive as a delivery of their own.
    private void redeemed(CodeSuccessfullyRedeemed message) => dataSource.Redeemed(message.Code);

    private void redemptionFailed(CodeRedemptionFailure message) =>
        StandardDialog.DefaultDialog(message.Error?.DisplayText, message.Error?.DisplayText);
}
