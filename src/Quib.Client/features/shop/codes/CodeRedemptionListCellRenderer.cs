/*
 * Shows one RedemptionCode and writes the player's choice back to it. The list's data source hands
 * over itself and the model; dirtyUpdate copies the model into the controls, and a change of the
 * check box goes to the model and, for a valid code, on to the data source.
 */
namespace jux.shop;

/// <summary>One entered code: its text, what it grants or why it is refused, and the box that chooses it for claiming.</summary>
public sealed class CodeRedemptionListCellRenderer : VersionedView<RedemptionCode>
{
    [Authored]
    public JuxFTPTextArea codeText = null!;

    [Authored]
    public JuxFTPTextArea itemText = null!;

    [Authored]
    public CheckBox claimCheckbox = null!;

    [Authored]
    public SceneObject invalidIcon = null!;

    [Authored]
    public AlternatingBackgroundRenderer background = null!;

    [NotCopied]
    public CodeRedemptionListDataSource? dataSource { get; set; }

    /// <summary>
    /// Null until OnStart has run, despite its type; dirtyUpdate takes that as the sign that it is
    /// too early to draw.
    /// </summary>
    private ImageButton checkboxButton = null!;

    protected override void OnStart()
    {
        base.OnStart();
        claimCheckbox.StateChanged.AddListener(RedeemStateChange);
        checkboxButton = claimCheckbox.RequireComponent<ImageButton>();
        invalidIcon.SetActive(false);
        checkboxButton.IsEnabled = false;
        // A model set before the start was skipped by dirtyUpdate, so it is drawn now.
        if (Model is not null)
            dirtyUpdate();
    }

    protected override void dirtyUpdate()
    {
        if (checkboxButton is null)
            return;

        checkboxButton.IsEnabled = Model.CurrentStatus == RedemptionCode.Status.Valid;
        invalidIcon.SetActive(Model.CurrentStatus == RedemptionCode.Status.Invalid);
        // Reads the icon set just above, so the order matters: a refused code shows unchecked even
        // if the model still has it selected.
        claimCheckbox.IsChecked = Model.SelectedToRedeem && !invalidIcon.ActiveSelf;
        itemText.Text = Model.ItemDisplayText;
        // Codes are printed in capitals, and shown so however they were typed.
        codeText.Text = Model.code.ToUpperInvariant();
    }

    protected override void OnDestroyed() => claimCheckbox.StateChanged.RemoveListener(RedeemStateChange);

    private void RedeemStateChange(bool state)
    {
        if (Model is null)
            return;

        Model.SelectedToRedeem = state;
        if (Model.CurrentStatus == RedemptionCode.Status.Valid)
            dataSource?.CodeDisplayUpdated();
    }
}
