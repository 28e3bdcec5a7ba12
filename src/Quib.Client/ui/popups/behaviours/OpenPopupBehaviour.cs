namespace jux.ui;

/// <summary>Opens one popup on a click, and no second while that one is open.</summary>
public class OpenPopupBehaviour : Behaviour
{
    [Authored]
    public Transform ViewTemplate = null!;

    /// <summary>The model that the popup shows, by its name in the model registry.</summary>
    [Authored(Optional = true)]
    public string DataKey = "";

    [Authored]
    public bool IsModal = true;

    [Authored]
    public float ZOverride;

    public Transform? PopupReference { get; private set; }

    public virtual void OnLeftClick()
    {
        if (PopupReference.OrNull() is not null)
            return;

        var popup = new PopupData
        {
            IsModal = IsModal,
            Model = Finder.FindOrThrow<FHWDataManager>().Get(DataKey),
            ViewTemplate = ViewTemplate,
            ZOverride = ZOverride,
        };
        PopupReference = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(popup);
    }
}
