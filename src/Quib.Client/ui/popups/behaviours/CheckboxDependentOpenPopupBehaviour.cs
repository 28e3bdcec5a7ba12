/*
 * Ties one popup to a check box: checking opens it, and a routine unchecks the box once that popup
 * is no longer the current one.
 */
namespace jux.ui;

/// <summary>Keeps a popup open while its check box is checked, and unchecks the box when the popup is covered or closed.</summary>
public class CheckboxDependentOpenPopupBehaviour : Behaviour
{
    [Authored]
    public Transform ViewTemplate = null!;

    [Authored(Optional = true)]
    public string DataKey = "";

    [Authored]
    public bool IsModal = true;

    private PopupManagerBehaviour popupManager = null!;
    private CheckBox? checkbox;
    private PopupData? popupData;

    public virtual void CheckboxChanged(bool state)
    {
        // Unchecking closes the popup only while it is on top, so the uncheck that follows its
        // being covered leaves it in the stack.
        if (state)
            OpenPopup();
        else if (popupData is not null && popupManager.CurrentPopup == popupData)
            popupManager.DequeuePopup(popupData);
    }

    public void OpenPopup()
    {
        popupData = new PopupData
        {
            IsModal = IsModal,
            ViewTemplate = ViewTemplate,
            Model = Finder.FindOrThrow<FHWDataManager>().Get(DataKey),
        };
        popupManager.EnqueuePopup(popupData);
        StartRoutine(WaitForPopupClosed());
    }

    public IEnumerator WaitForPopupClosed()
    {
        // Compares with the current popup, so being covered ends the wait just as closing does.
        while (popupManager.CurrentPopup == popupData)
            yield return null;
        checkbox?.IsChecked = false;
    }

    protected override void OnStart()
    {
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        checkbox = GetComponent<CheckBox>();
        checkbox?.StateChanged.AddListener(CheckboxChanged);
    }

    protected override void OnDestroyed() => checkbox?.StateChanged.RemoveListener(CheckboxChanged);
}
