namespace jux.ui;

/// <summary>Opens the options on a click.</summary>
public sealed class OptionsButton : Behaviour
{
    public void OnLeftClick() =>
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(OptionsDialog.PathNow(OptionsDialog.Path), isModal: true);
}
