/*
 * Both methods ask the typed template factory for a button under the given parent and differ only
 * in the template path, so each path must lead to a template that yields a FuiButton.
 */
namespace jux.ui;

/// <summary>Makes the buttons of dialogs that are put together in code.</summary>
public static class DialogButtonFactory
{
    public const string StandardButtonPath = "Controls/DialogButton";
    public const string CloseButtonPath = "Controls/CloseDialogButton";

    public static FuiButton CreateStandardButton(Transform parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<FuiButton>.Create(StandardButtonPath, parent, localPosition);

    public static FuiButton CreateCloseDialogButton(Transform parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<FuiButton>.Create(CloseButtonPath, parent, localPosition);
}
