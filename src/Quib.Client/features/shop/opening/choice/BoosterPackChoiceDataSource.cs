namespace jux.shop;

/// <summary>The choice dialog's side: its box that makes one choice hold for the whole set, and the event that tells the choice.</summary>
public sealed class BoosterPackChoiceDataSource : Subscriber<BoosterPackChoiceData>
{
    public const string ForAllKey = "shop.choice.forall";
    public const string ForBothKey = "shop.choice.forboth";

    [Authored]
    public CheckBox doThisForAll = null!;

    [Authored]
    public JuxFTPTextArea doThisForAllLabel = null!;

    /// <summary>
    /// The height that the box takes in the dialog's foot, with the gap above it: a dialog without the box is that much lower.
    /// </summary>
    [Authored(Optional = true)]
    public float doThisForAllRoom;

    private EventHandler<BoosterPackChoiceEventArgs>? onCloseCallback;
    private EventHandler<BoosterPackChoiceEventArgs>? added;
    private float? footHeight;

    public void AddonCloseCallbackHandler(EventHandler<BoosterPackChoiceEventArgs> handler) => onCloseCallback += handler;

    public void RemoveonCloseCallbackHandler(EventHandler<BoosterPackChoiceEventArgs> handler) => onCloseCallback -= handler;

    public void ChoiceMade(int choiceID) => onCloseCallback?.Invoke(this, new BoosterPackChoiceEventArgs(choiceID, doThisForAll.IsChecked));

    protected override void modelChanged()
    {
        if (added is not null)
            RemoveonCloseCallbackHandler(added);
        added = Model?.choiceHandler;
        if (added is not null)
            AddonCloseCallbackHandler(added);
        doThisForAllLabel.Text = ForAllText(Model?.count ?? 0);
        // With one booster there is nothing else to choose for, and the dialog ends below its choices.
        var forAll = Model?.count > 1;
        doThisForAll.SceneObject.SetActive(forAll);
        if (GetComponent<PopupDialogResizer>() is { } resizer)
        {
            footHeight ??= resizer.BottomUIHeight;
            resizer.BottomUIHeight = forAll ? footHeight.Value : footHeight.Value - doThisForAllRoom;
            resizer.Refresh();
        }
    }

    /// <summary>The box's words for the boosters it would answer for: two are both, more are all of their count.</summary>
    public static string ForAllText(int count) => count == 2 ? L.LT(ForBothKey) : L.LT(ForAllKey, count);

    protected override void onDestroy()
    {
        if (added is not null)
            RemoveonCloseCallbackHandler(added);
    }
}
