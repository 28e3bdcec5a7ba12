namespace jux.ui;

/// <summary>Opens a piece of information in a modal popup on a click.</summary>
public sealed class DisplayInfoPromptOnSelect : Behaviour
{
    [Authored]
    public Transform InfoPrompt = null!;

    [Authored(Optional = true)]
    public PopupManagerBehaviour? PopupManager;

    public void OnClick()
    {
        PopupManager ??= Finder.FindOrThrow<PopupManagerBehaviour>();
        PopupManager.EnqueuePopup(new PopupData { IsModal = true, ViewTemplate = InfoPrompt });
    }
}
