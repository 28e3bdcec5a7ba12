namespace jux.ui;

/// <summary>The views of <see cref="StandardDialog"/>, and the shield behind modal popups.</summary>
public static class StandardDialogTemplates
{
    /// <summary>The width of the stock dialogs, which other dialogs that ask a plain question share.</summary>
    public const float Width = 520f;

    [Template(StandardDialog.NoButtonTemplate)]
    public static SceneObject NoButtons() => Frame(Ui.Spinner(ControlSize.Smallest));

    [Template(StandardDialog.DefaultTemplate)]
    public static SceneObject Notice() => Frame(Confirm().OnKey(Key.Return).OnKey(Key.Escape));

    // Return presses no button of a question: its confirming one quits, deletes, leaves unsaved work or spends, and is clicked.
    [Template(StandardDialog.ConfirmTemplate)]
    public static SceneObject Question() => Frame(Ui.Row(Space.Medium, Second().OnKey(Key.Escape), Confirm()));

    [Template(StandardDialog.MoreInfoTemplate)]
    public static SceneObject MoreInfo() => Frame(Ui.Row(Space.Medium, Second(), Confirm().OnKey(Key.Return).OnKey(Key.Escape)));

    public static SceneObject Shield() =>
        new SceneObject("ModalShield", Ui.Scrim().Set<Widget>(scrim => scrim.Alpha = 1f))
            .With(out Panel panel)
            .With(new ModalShieldTransition { Panel = panel, Duration = Motion.Transition })
            .OnLayer(Ui.Layer);

    private static SceneObject Confirm() => Ui.PrimaryButton(null).Answering(DialogModelKey.Confirm, StandardDialog.Confirmed);

    private static SceneObject Second() => Ui.Button(null).Answering(DialogModelKey.Cancel, StandardDialog.Cancelled);

    private static SceneObject Answering(this SceneObject button, DialogModelKey text, int result) =>
        button.Named(text.ToString()).Showing(text).Closing(result);

    private static SceneObject Frame(SceneObject footer) => Ui.GrowingDialog("Dialog", Width, footer).OnLayer(Ui.Layer);
}
