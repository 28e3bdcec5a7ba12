/*
 * Sends a code for validation and turns the server's answers into changes of that code's status.
 * Validate files the code under its unformatted text, and each handler uses find to match an
 * answer to it, ignoring answers about codes that are not filed. A code found valid stays filed,
 * since the answer to its claim comes later; a refusal or the outcome of a claim removes it. The
 * owner must call Dispose to end the listening that the constructor began.
 */
namespace jux.shop;

/// <summary>Talks to the server about the codes that one player entered, and hands each answer to its code.</summary>
public sealed class CodeRedemptionService : IDisposable
{
    private readonly Dictionary<string, RedemptionCode> pendingCodes = [];
    private readonly MessageCenterBehaviour messageCenter;

    public CodeRedemptionService()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<CodeIsValid>(handleCodeValidationSuccess);
        messageCenter.AddListener<InvalidCode>(handleCodeValidationFailure);
        messageCenter.AddListener<CodeSuccessfullyRedeemed>(handleCodeRedemptionSuccess);
        messageCenter.AddListener<CodeRedemptionFailure>(handleCodeRedemptionFailure);
    }

    public void Validate(RedemptionCode code)
    {
        // Filed before the request goes out, so that the answer finds it. If the same text is
        // already pending, the code filed first stays and receives the answers.
        pendingCodes.TryAdd(RedemptionCodeFormat.UnformatCode(code.code), code);
        code.CurrentStatus = RedemptionCode.Status.Validating;
        messageCenter.SendMessage(CodeRedemptionRequests.ValidateCode(RedemptionCodeFormat.FormatCode(code.code)));
    }

    public void Dispose()
    {
        pendingCodes.Clear();
        // The message centre may be gone before this service is, and then there is nothing to
        // unregister from.
        if (!messageCenter.Exists)
            return;
        messageCenter.RemoveListener<CodeIsValid>(handleCodeValidationSuccess);
        messageCenter.RemoveListener<InvalidCode>(handleCodeValidationFailure);
        messageCenter.RemoveListener<CodeSuccessfullyRedeemed>(handleCodeRedemptionSuccess);
        messageCenter.RemoveListener<CodeRedemptionFailure>(handleCodeRedemptionFailure);
    }

    /// <summary>
    /// When this returns false, code is null in spite of its type, so callers must return at once.
    /// </summary>
    private bool find(string answered, out string key, out RedemptionCode code)
    {
        key = RedemptionCodeFormat.UnformatCode(answered);
        return pendingCodes.TryGetValue(key, out code!);
    }

    /// <summary>
    /// The first granted product that the player's card store knows, else
    /// the last one named; the row counts it where it comes more than once.
    /// </summary>
    private void handleCodeValidationSuccess(CodeIsValid message)
    {
        if (!find(message.Code, out _, out var code))
            return;

        if (message.Products.Length > 0)
        {
            var archetypes = Finder.FindOrThrow<Archetypes>();
            var products = message.Products.Select(ArchetypeID.CreateID).ToList();
            code.GrantedProducts = products;
            // Of three products where only the second is known, the second is taken; where none is
            // known, the third. An answer without products leaves ProductID as it was.
            code.ProductID = products.FirstOrDefault(product => archetypes.TryGetArchetype(product, out _)) ?? products[^1];
        }
        // Only a code still being validated becomes valid, so one that has been refused meanwhile,
        // such as by the list's group limit, is not revived.
        if (code.CurrentStatus == RedemptionCode.Status.Validating)
            code.CurrentStatus = RedemptionCode.Status.Valid;
    }

    private void handleCodeValidationFailure(InvalidCode message)
    {
        if (!find(message.code, out var key, out var code))
            return;

        code.FailStatusReason = message.reason?.DisplayText ?? "";
        code.CurrentStatus = RedemptionCode.Status.Invalid;
        pendingCodes.Remove(key);
    }

    private void handleCodeRedemptionSuccess(CodeSuccessfullyRedeemed message)
    {
        if (!find(message.Code, out var key, out var code))
            return;

        // The products came into the collection, and perhaps currency with them.
        if (code.ProductID is not null)
            messageCenter.SendSimpleMessage(CollectionWire.GetWallet);
        code.CurrentStatus = RedemptionCode.Status.Redeemed;
        pendingCodes.Remove(key);
    }

    private void handleCodeRedemptionFailure(CodeRedemptionFailure message)
    {
        if (!find(message.Code, out var key, out var code))
            return;

        code.CurrentStatus = RedemptionCode.Status.RedeemedFailed;
        code.FailStatusReason = message.Error?.DisplayText ?? "";
        // A claim collects the selected codes, so a failed one must not stay selected.
        code.SelectedToRedeem = false;
        pendingCodes.Remove(key);
    }
}
