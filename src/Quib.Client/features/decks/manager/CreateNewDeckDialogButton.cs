namespace jux.decks;

/// <summary>A choice of the new-deck popup: it asks its receiver to start a deck of its kind.</summary>
public sealed class CreateNewDeckDialogButton : Behaviour
{
    public enum CreateNewDeckActionType
    {
        DeckWizard = 0,
        MakeModified = 1,
        MakeUnlimited = 2,
        MakeExpanded = 3,
        MakeLegacy = 4,
        Import = 5,
    }

    [Authored]
    public CreateNewDeckActionType ActionType;

    [Authored(Optional = true)]
    public SceneObject? Receiver;

    [Authored(Optional = true)]
    public string Message = "";

    public void OnClick()
    {
        if (Receiver is { Exists: true } && Message.Length > 0)
            Receiver.SendMessage(Message, ActionType);
    }
}
