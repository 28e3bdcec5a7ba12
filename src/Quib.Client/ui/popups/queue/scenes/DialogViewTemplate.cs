namespace jux.ui;

/// <summary>
/// The view that a queued dialog shows unless its caller brings its own: a title, a message and a centred row of buttons.
/// </summary>
public static class DialogViewTemplate
{
    private const float Width = 520f;
    private const float Inner = Width - 2f * Space.Huge;
    private const int MessageLines = 3;
    private const float ButtonsInFront = -1f;

    [Template(DialogController.DefaultTemplatePath)]
    public static SceneObject View()
    {
        var view = new FHWDialogView
        {
            Buttons = new LayoutListRenderer
            {
                ItemRenderer = Ui.MeshButton(CommonTexts.Ok).With<ButtonListItem>().OnLayer(Ui.Layer).AsTemplate<ButtonListItem>(),
                ManageSelected = false,
            },
        };
        var buttons = new SceneObject("Buttons")
            .Taking(Inner, ControlSize.Height)
            .With(
                new BoxCollider { Size = new Vector2(Inner, ControlSize.Height) },
                new DialogButtonLayoutArea { Gap = Space.Medium },
                view.Buttons
            );
        var panel = Ui.Dialog(
            "Panel",
            Width,
            Ui.Column(
                Space.Medium,
                Ui.Heading(null, Inner).Get(out JuxFTPTextArea title),
                Ui.Body(null, Inner, MessageLines).Get(out view.MessageText),
                buttons
            )
        );
        (view.Panel, view.TitleText) = (panel, title);

        // The mesh buttons are picked by depth, so they lie just in front of the dialog's frame, which swallows clicks.
        buttons.Transform.LocalPosition = buttons.Transform.LocalPosition with
        {
            Z = ButtonsInFront,
        };
        return new SceneObject("DialogView", panel).With(view).OnLayer(Ui.Layer);
    }
}
