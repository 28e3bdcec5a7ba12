namespace jux.decks;

/// <summary>The name of the deck that the save-deck dialog shows in its viewing form; hidden when the dialog saves instead.</summary>
public sealed class QuibViewDeckNameLabelBehavior : Behaviour
{
    private SaveDeckModel? model;
    private JuxFTPTextArea nameField = null!;

    protected override void OnStart()
    {
        nameField = RequireComponent<JuxFTPTextArea>();
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        // The dialog that holds the label, which is the current one unless another was queued over it in the same frame.
        var popup = popups.Popups.LastOrDefault(each => each.View is { } view && Transform.IsChildOf(view)) ?? popups.CurrentPopup;
        model = popup?.Model as SaveDeckModel;
        var shown = model is ViewDeckModel;
        nameField.Text = shown ? model!.Deck.ShownName() : "";
        nameField.SceneObject.SetActive(shown);
    }
}
