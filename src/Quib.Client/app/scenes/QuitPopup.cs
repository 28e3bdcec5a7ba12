namespace jux.app;

/// <summary>
/// The choice between staying, signing out and quitting: the stock question of <see cref="StandardDialogTemplates"/>, which the tutorial
/// asks when only quitting is offered, with signing out between its two answers.
/// </summary>
public static class QuitPopup
{
    /// <summary>Three answers share the room of the stock question's two.</summary>
    private const float ButtonWidth = 136f;

    [Template(QuitClientButton.ChooseActionTemplate)]
    public static SceneObject Build()
    {
        var actions = new QuitClientOnSelect();
        return Ui.GrowingDialog(
                "QuitOrSignOut",
                StandardDialogTemplates.Width,
                Ui.Row(
                    Space.Medium,
                    Ui.Button("common.cancel", ButtonWidth).With<CloseDialog>().OnKey(Key.Escape),
                    Ui.Button("quit.logout", ButtonWidth).OnClick(actions.Event_LogoutGame),
                    Ui.PrimaryButton("quit.confirm", ButtonWidth).OnClick(actions.Event_QuitGame).With<CloseDialog>()
                ),
                "quit.title",
                "quit.message"
            )
            .With(actions)
            .OnLayer(Ui.Layer);
    }
}
