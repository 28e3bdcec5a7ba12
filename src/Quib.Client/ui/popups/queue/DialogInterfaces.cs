namespace jux.ui;

/// <summary>A dialog that can be opened and closed.</summary>
public interface IDialog
{
    void Show(bool modal);

    void Close();
}

/// <summary>A view that waits its turn in the <see cref="DialogQueue"/>. It raises <see cref="FHWDialogView.Closed"/>.</summary>
public interface IDialogView : IHideable, ISceneObject
{
    DialogModel? Model { get; set; }

    void Close();
}
