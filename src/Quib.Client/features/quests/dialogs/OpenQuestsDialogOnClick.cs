namespace jux.quests;

/// <summary>Opens the quests dialog, with the player's quests and the next one to come.</summary>
public sealed class OpenQuestsDialogOnClick : Behaviour
{
    public string questsDialogTemplate = QuestTemplates.Quests;

    public void OnClick()
    {
        this.GetComponentOnAncestor<MenuControllerBehaviour>()?.CloseSubMenu();
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(questsDialogTemplate, isModal: true, new DataComposition(new PopupDialogModel(null, null, null, null, null)));
    }
}
