namespace jux.ui;

/// <summary>
/// The dialog for a <see cref="PopupDialogModel"/> with a title, a message and one button, which Return presses as the stock dialogs'
/// OK, and Escape too.
/// </summary>
public static class NoticeDialog
{
    public const string Template = "dialogs/Notice";

    [Template(Template)]
    public static SceneObject Build() =>
        Ui.GrowingDialog(
                "Notice",
                520,
                Ui.PrimaryButton(null).Showing(DialogModelKey.Confirm).Closing(DialogResults.Confirm).OnKey(Key.Return).OnKey(Key.Escape)
            )
            .OnLayer(Ui.Layer);
}
