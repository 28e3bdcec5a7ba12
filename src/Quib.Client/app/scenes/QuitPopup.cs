namespace jux.app;

/// <summary>The choice between staying, signing out and quitting.</summary>
public static class QuitPopup
{
    private const float Width = 580f;

    [Template(QuitClientButton.ChooseActionTemplate)]
    public static SceneObject Build()
    {
        var actions = new QuitClientOnSelect();
        return Ui.Dialog(
                "QuitOrSignOut",
                Width,
                Ui.Column(
                    Space.Large,
                    Ui.Heading("quit.title"),
                    Ui.Body("quit.message", Width - 2f * Space.Huge),
                    Ui.Row(
                        Space.Medium,
                        Ui.Button("common.cancel").With<CloseDialog>().OnKey(Key.Escape),
                        Ui.Button("quit.logout").OnClick(actions.Event_LogoutGame),
                        Ui.PrimaryButton("quit.confirm").OnClick(actions.Event_QuitGame).With<CloseDialog>()
                    )
                )
            )
            .With(new SubscriptionProvider(), actions)
            .OnLayer(Ui.Layer);
    }
}
