namespace jux.ui;

/// <summary>Lets a click on its object close the popup around it, where that has no dialog model to tell.</summary>
public sealed class ClosePopupBehaviour : Behaviour
{
    private void OnClick() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
}
