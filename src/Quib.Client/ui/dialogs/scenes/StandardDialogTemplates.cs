namespace jux.ui;

/// <summary>The views of <see cref="StandardDialog"/>, and the shield behind modal popups.</summary>
public static class StandardDialogTemplates
{
    private const float Width = 520f;
    private const float TextWidth = Width - 2f * Space.Huge;
    private const int BodyLines = 4;

    [Template(StandardDialog.NoButtonTemplate)]
    public static SceneObject NoButtons() => Frame(null);

    [Template(StandardDialog.DefaultTemplate)]
    public static SceneObject Notice() => Frame(Confirm());

    [Template(StandardDialog.ConfirmTemplate)]
    [Template(StandardDialog.MoreInfoTemplate)]
    public static SceneObject Question() =>
        Frame(Ui.Row(Space.Medium, Ui.Button(null).Closing(DialogModelKey.Cancel, StandardDialog.Cancelled), Confirm()));

    public static SceneObject Shield() => new SceneObject("ModalShield", Ui.Scrim()).OnLayer(Ui.Layer);

    private static SceneObject Confirm() =>
        Ui.PrimaryButton(null).Closing(DialogModelKey.Confirm, StandardDialog.Confirmed).OnKey(Key.Return);

    private static SceneObject Closing(this SceneObject button, DialogModelKey text, int result) =>
        button.Named(text.ToString()).With(new CloseDialog { Result = result }, new DialogTextView { Key = text });

    private static SceneObject Frame(SceneObject? buttons) =>
        Ui.Dialog(
                "Dialog",
                Width,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(null, TextWidth).With(new DialogTextView { Key = DialogModelKey.Title }),
                    Ui.Body(null, TextWidth, BodyLines).With(new DialogTextView { Key = DialogModelKey.Message }),
                    buttons
                )
            )
            .With<SubscriptionProvider>()
            .OnLayer(Ui.Layer);
}
