namespace jux.shop;

/// <summary>
/// The codes that the player has entered, at most ten, as rows with their state and what they grant; it takes codes from the typing
/// field and the QR reader and claims the chosen ones in one request.
/// </summary>
public sealed class CodeRedemptionListDataSource : ListDataSource
{
    public const string LIMITREACHEDERROR = "shop.error.redemption.limitreached";
    public const string CellIdentifier = nameof(CodeRedemptionListCellRenderer);
    public const string HeaderKey = "shop.redeemcodes.title";
    public const string AlreadyEnteredKey = "shop.redeemcodes.duplicate";
    public const string TooManyKey = "shop.redeemcodes.toomany";
    public const int MostCodes = 10;

    [Authored]
    public FTPInputField manualCodeInput = null!;

    [Authored]
    public FTPInputField qrReaderInput = null!;

    [Authored]
    public ListView list = null!;

    [Authored]
    public CheckBox changeAllCheck = null!;

    private readonly Dictionary<string, int> groupCounts = [];
    private VersionedMap<string, RedemptionCode> codes = new(StringComparer.InvariantCultureIgnoreCase);
    private List<RedemptionCode> codeSet = [];
    private FHWDataManager dataManager = null!;
    private SceneChangeVerificationModel? sceneVerificationModel;
    private MessageCenterBehaviour messageCenter = null!;
    private bool displayingValidCode;
    private bool allChecked;
    private ulong cachedVersion;
    private bool refocusManualInput;

    // The word that a code was refused before it was entered, which keeps the keyboard until it is closed.
    private StandardDialog? refusal;

    /// <summary>Some code is chosen for claiming.</summary>
    public bool DisplayingValidCode => displayingValidCode;

    public IReadOnlyList<RedemptionCode> Codes => codeSet;

    public void CodeSubmit(string text, FTPInputField? source)
    {
        // A blank entry is no code, but the keyboard stays in the field as after any other Return.
        var code = RedemptionCodeFormat.FromTyped(text);
        if (code != "")
            enter(code);

        // Return unfocuses the field after its handlers have run, so the typing field takes the keyboard back once the submit is over.
        if ((source ?? FTPInputField.Current) != qrReaderInput)
            refocusManualInput = true;
    }

    private void enter(string code)
    {
        if (codes.ContainsKey(code))
            refusal = StandardDialog.DefaultDialog(HeaderKey, AlreadyEnteredKey);
        else if (codes.Count >= MostCodes)
            refusal = StandardDialog.DefaultDialog(HeaderKey, TooManyKey);
        else
        {
            var entered = new RedemptionCode(code);
            codes.Add(code, entered);
            entered.CurrentStatus = RedemptionCode.Status.Validating;
        }
    }

    public void ValidationSucceeded(CodeIsValid message)
    {
        if (!codes.TryGetValue(message.Code, out var code))
            return;

        if (message.CouponGroup.Length > 0 && message.MaxRedemptionsForGroup is >= 0 and var most)
        {
            var count = groupCounts.GetValueOrDefault(message.CouponGroup) + 1;
            groupCounts[message.CouponGroup] = count;
            if (count > most)
            {
                ValidationFailed(message.Code, L.LT(LIMITREACHEDERROR) ?? "");
                return;
            }
        }

        code.CurrentStatus = RedemptionCode.Status.Valid;
        code.SelectedToRedeem = true;
        displayingValidCode = true;
        if (message.Products.Length > 0)
            code.ProductID = ArchetypeID.CreateID(message.Products[0]);
    }

    public void ValidationFailed(string code, string reason)
    {
        if (!codes.TryGetValue(code, out var entered))
            return;

        entered.CurrentStatus = RedemptionCode.Status.Invalid;
        entered.FailStatusReason = reason;
    }

    // The products of claimed codes, until the server says that each claim went through.
    private readonly Dictionary<string, ArchetypeID> claimedProducts = [];

    /// <summary>A claim went through: the first theme deck that a code gives is announced by the tutorial's dialog.</summary>
    public void Redeemed(string code)
    {
        if (!claimedProducts.Remove(RedemptionCodeFormat.UnformatCode(code), out var product))
            return;
        if (Finder.TryFind<ArchetypesUtil>()?.GetArchetype(product) is { } archetype && CollectionAndProductsUtil.IsThemeDeck(archetype))
            Finder.TryFind<NUXManager>()?.EnqueueNUX(NUX.FirstPCD, archetype);
    }

    /// <summary>Sends the chosen codes, and lets them and the refused ones go from the list.</summary>
    public void ClaimNowClicked()
    {
        var claimed = new List<string>();
        foreach (var code in codeSet)
        {
            if (code.SelectedToRedeem)
            {
                claimed.Add(RedemptionCodeFormat.FormatCode(code.code));
                if (code.ProductID is { } product)
                    claimedProducts[RedemptionCodeFormat.UnformatCode(code.code)] = product;
            }
            if (code.SelectedToRedeem || code.CurrentStatus == RedemptionCode.Status.Invalid)
            {
                code.service.Dispose();
                codes.Remove(code.code);
            }
        }
        if (claimed.Count > 0)
            messageCenter.SendMessage(CodeRedemptionRequests.RedeemCodes(claimed));
        displayingValidCode = false;
        groupCounts.Clear();
        // What is left is unchosen or refused, so the box that chooses them all is clear.
        allChecked = changeAllCheck.IsChecked = false;
    }

    public void SortCodes() => sortBy(code => code.code);

    public void SortItems() => sortBy(code => code.ItemDisplayText);

    /// <summary>A row's check box changed, or all of them did.</summary>
    public void CodeDisplayUpdated()
    {
        allChecked =
            codes.Count > 0 && !codeSet.Any(code => code is { CurrentStatus: RedemptionCode.Status.Valid, SelectedToRedeem: false });
        displayingValidCode = codeSet.Any(code => code.SelectedToRedeem);
        changeAllCheck.IsChecked = allChecked;
        if (sceneVerificationModel is not null)
            return;

        sceneVerificationModel = new SceneChangeVerificationModel();
        dataManager.Add(sceneVerificationModel);
    }

    public override int RowCount(ListView view) => codes.Count;

    public override ListCell? CellForRow(ListView view, int row)
    {
        if (row >= codeSet.Count)
            return null;

        var cell = view.Dequeue<CodeRedemptionListCellRenderer>(CellIdentifier);
        cell.dataSource = this;
        cell.Model = codeSet[row];
        cell.background.UpdateBackground(isEven: row % 2 == 0);
        return cell.background;
    }

    /// <summary>Choosing a row does nothing; its check box chooses the code.</summary>
    public override void OnListSelect(ListCell cell) { }

    protected override void OnCreate() => list.DataSource = this;

    protected override void OnStart()
    {
        manualCodeInput.OnSubmit += CodeSubmit;
        // Spaces are no part of a code, and a code pasted from a letter often brings some along: kept, they would count against the
        // field's limit and cut off the code's last characters.
        manualCodeInput.Validate = (_, next) => char.IsWhiteSpace(next) ? '\0' : next;
        qrReaderInput.OnSubmit += CodeSubmit;
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        changeAllCheck.ChangedByClick.AddListener(AllStateChange);
        messageCenter = MessageCenterBehaviour.Find();
        codes = new(StringComparer.InvariantCultureIgnoreCase);
        groupCounts.Clear();
    }

    protected override void OnFrame()
    {
        // The field takes the keyboard back only once such a word is closed: typing beneath it, the field would take the Return
        // meant for its OK.
        if (refusal is { } shown && Finder.TryFind<PopupManagerBehaviour>()?.Popups.Contains(shown.PopupData) is not true)
            refusal = null;
        if (refocusManualInput && refusal is null)
        {
            refocusManualInput = false;
            manualCodeInput.Selected = true;
        }
        if (codes.Version == cachedVersion)
            return;

        codeSet = [.. codes.Values];
        list.ReloadData();
        cachedVersion = codes.Version;
    }

    protected override void OnDestroyed()
    {
        manualCodeInput.OnSubmit -= CodeSubmit;
        qrReaderInput.OnSubmit -= CodeSubmit;
        changeAllCheck.ChangedByClick.RemoveListener(AllStateChange);
        foreach (var code in codes.Values)
            code.service.Dispose();
    }

    private void AllStateChange(bool state)
    {
        allChecked = state;
        foreach (var code in codeSet.Where(code => code.CurrentStatus == RedemptionCode.Status.Valid))
            code.SelectedToRedeem = state;
        CodeDisplayUpdated();
    }

    private void sortBy(Func<RedemptionCode, string> key)
    {
        codeSet = [.. codeSet.OrderBy(key, StringComparer.CurrentCulture)];
        list.ReloadData();
    }
}
