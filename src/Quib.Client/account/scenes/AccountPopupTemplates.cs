using jux.code.jux.ui.prompt.rendering;

namespace jux.account;

/// <summary>The popups of the gateway's queue and of a guest's way to a full account.</summary>
public static class AccountPopupTemplates
{
    private const float Width = 520f;
    private const float ButtonWidth = 180f;

    // The guest's button fits the menu bar between its menus, as wide as they are in Russian, and the balances.
    private const float BarButtonWidth = 136f;
    private const float StatusWidth = BarButtonWidth - Space.Small;
    private const float DoneSeconds = 2.5f;

    [Template(AccountPopups.QueueTimer)]
    public static SceneObject QueueTimer() =>
        Ui.GrowingDialog(
                "QueueTimer",
                Width,
                Ui.Title(null, ButtonWidth).Get(out JuxFTPTextArea digits).With(new ClockTimer { TickerLabel = digits }, new DialogTimer())
            )
            .OnLayer(Ui.Layer);

    /// <summary>
    /// For the menu bar, the landing page's and every other screen's: a guest's button to choose a name, in whose place the
    /// choice's progress shows, and then that the name is saved. Wherever a guest is offered a name, by this button or by a screen
    /// that only a named player may open, the display here tells how it went.
    /// </summary>
    public static SceneObject GuestUpgrade() =>
        Ui.Stack(
                Ui.Button(SignInTexts.UpgradeConfirm, BarButtonWidth).With<UpgradeAccountButtonBehaviour>().As(out var button),
                new SceneObject("Progress").Tagged(Finder.TAG).With<SetLoggingInDisplay>()
            )
            .Named("GuestUpgrade")
            .With(new UpgradeAccountLandingPageMonitor { UpgradeAccountButtonRoot = button.Transform });

    [Template(AccountPopups.Upsell), Template(AccountPopups.Upgrade)]
    private static SceneObject offer() =>
        Ui.GrowingDialog(
                "Offer",
                Width,
                Ui.Row(
                    Space.Medium,
                    Ui.Button(null, ButtonWidth).Showing(DialogModelKey.Cancel).Closing(AccountPopups.StayGuest).OnKey(Key.Escape),
                    Ui.PrimaryButton(null, ButtonWidth)
                        .Named("AcceptOffer")
                        .Showing(DialogModelKey.Confirm)
                        .With(new UpgradeAccountBulwarkedButton { Result = AccountPopups.LogIn })
                )
            )
            .OnLayer(Ui.Layer);

    [Template($"{PromptTemplates.Folder}/ForgotLogin")]
    private static SceneObject forgotLogin() =>
        PromptTemplates
            .Frame(
                "ForgotLogin",
                PromptTemplates.TextWidth,
                PromptTemplates.Paragraph(TextLook.Body).Get(out CanvasText body),
                PromptTemplates.CloseButton(onlyWayOn: true)
            )
            .Set<JuxDialogPromptRenderer>(texts => texts.BodyText = body)
            .Flavoured(AccountPopups.ForgotFlavor);

    [Template(AccountPopups.InProgress)]
    private static SceneObject inProgress() =>
        Ui.GrowingDialog(
                "InProgress",
                Width,
                Ui.PrimaryButton(CommonTexts.Ok).Closing(DialogResults.Confirm).OnKey(Key.Return).OnKey(Key.Escape)
            )
            .OnLayer(Ui.Layer);

    [Template(AccountPopups.Login)]
    private static SceneObject login()
    {
        var (name, password, button) = LoginScene.Credentials(
            CommonTexts.Save,
            ControlSize.ButtonWidth,
            LoginButtonBehaviour.LoginType.DeviceIDLogin
        );
        return Ui.Dialog(
                "AccountLogin",
                LoginScene.Inner + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(SignInTexts.UpgradeTitle, LoginScene.Inner),
                    Ui.Text("login.upgrade.hint", TextLook.Muted, LoginScene.Inner, lines: 2),
                    Ui.Column(Space.Small, name, password),
                    Ui.Spread(LoginScene.Inner, Ui.Button(CommonTexts.Cancel).Closing(DialogResults.Cancel).CancelsForm(), button)
                )
            )
            .With<SubscriptionProvider>()
            .OnLayer(Ui.Layer);
    }

    [Template(SetLoggingInDisplay.DefaultTemplate)]
    private static SceneObject signingIn()
    {
        var done = new AnimationClip("Done").Fade("", (0f, 1f), (DoneSeconds, 1f), (DoneSeconds + Motion.Transition, 0f));
        done.Animate("Busy", (Panel busy, float alpha) => busy.Alpha = alpha, (0f, 0f));
        done.Animate("Saved", (Panel saved, float alpha) => saved.Alpha = alpha, (0f, 1f));
        return Ui.Surface(
                Sprites.Tooltip,
                BarButtonWidth,
                ControlSize.Height,
                status("Busy", Ui.Spinner(ControlSize.SmallIcon), "login.progress", alpha: 1f),
                status("Saved", Ui.Icon(Icons.Check, ControlSize.SmallIcon, Palette.Success), "login.upgrade.done", alpha: 0f)
            )
            .Named("SigningIn")
            .With(
                new Panel(),
                new Animator(
                    new AnimatorController().State("Busy").To("Done", When.True(SetLoggingInDisplay.CompleteParameter)).State(done)
                )
            )
            .OnLayer(Ui.Layer);
    }

    private static SceneObject status(string name, SceneObject sign, string key, float alpha) =>
        Ui.Row(Space.Small, sign, Ui.Body(key, StatusWidth - ControlSize.SmallIcon)).Named(name).With(new Panel { Alpha = alpha });
}
