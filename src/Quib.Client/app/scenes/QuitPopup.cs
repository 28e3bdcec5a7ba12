namespace jux.app;

/// <summary>
/// The choice between staying, signing out and quitting: the stock question of <see cref="StandardDialogTemplates"/>, which the tutorial
/// asks when only quitting is offered, with signing out between its two answers.
/// </summary>
public static class QuitPopup
{
    /// <summary>Three answers share the room of the stock question's two.</summary>
    private const float ButtonWidth = 136f;

    /// <summary>The least room between an answer's words and the edges of its button, on either side.</summary>
    internal const float WordsMargin = Space.Large;

    [Template(QuitClientButton.ChooseActionTemplate)]
    public static SceneObject Build()
    {
        var actions = new QuitClientOnSelect();
        return Ui.GrowingDialog(
                "QuitOrSignOut",
                StandardDialogTemplates.Width,
                Ui.Row(
                    Space.Medium,
                    Ui.Button(CommonTexts.Cancel, widthFor(CommonTexts.Cancel)).With<CloseDialog>().OnKey(Key.Escape),
                    Ui.Button(QuitTexts.SignOut, widthFor(QuitTexts.SignOut)).OnClick(actions.Event_LogoutGame),
                    Ui.PrimaryButton(QuitTexts.Quit, widthFor(QuitTexts.Quit)).OnClick(actions.Event_QuitGame).With<CloseDialog>()
                ),
                QuitTexts.Title,
                QuitTexts.Message
            )
            .With(actions)
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// An answer whose words need more room in the language shown, as Russian's sign-out does, grows to keep its margins.
    /// </summary>
    private static float widthFor(string key) => MathF.Max(ButtonWidth, Ui.SizeOf(Ui.Text(key, TextLook.Strong)).X + 2f * WordsMargin);
}
