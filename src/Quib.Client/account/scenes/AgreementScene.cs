using jux.code.jux.gameModules.eula;

namespace jux.account;

/// <summary>The scene in which a new player accepts the agreement, and the popups that only show the legal texts.</summary>
public static class AgreementScene
{
    private const float TextWidth = 640f;
    private const float TextHeight = 380f;
    private const float ReadThreshold = 0.95f;
    private const float DeclineWidth = 580f;

    [Scene(SceneNames.EULAPage)]
    public static SceneObject Build() =>
        Ui.Screen("Agreement", ArtNames.SignInBackground)
            .With(new EulaViewMediator { EulaDialogTemplate = Templates.Of<Transform>(dialog) });

    public static SceneObject AgreementPopup() => reading(AgreementTexts.HouseRules).With<LoginEulaView>();

    public static SceneObject PrivacyPopup() => reading(AgreementTexts.Privacy).With<LoginPrivacyView>();

    [Template(AccountPopups.Decline)]
    private static SceneObject decline() =>
        Ui.Dialog(
                "Decline",
                DeclineWidth,
                Ui.Column(
                    Space.Large,
                    Ui.Heading("agreement.declined.title", DeclineWidth - 2f * Space.Huge),
                    Ui.Body("agreement.declined.message", DeclineWidth - 2f * Space.Huge, lines: 2),
                    Ui.Row(
                        Space.Medium,
                        Ui.Button(QuitTexts.SignOut).With<LogoutButton>(),
                        Ui.Button(QuitTexts.Quit).With(new QuitButton { ForceQuit = true }),
                        // Back is one of three answers, so Escape takes it and Return none.
                        Ui.PrimaryButton(CommonTexts.Back).OnKey(Key.Escape).With<ClosePopupBehaviour>()
                    )
                )
            )
            .With<SubscriptionProvider>()
            .OnLayer(Ui.Layer);

    private static SceneObject dialog()
    {
        var toggle = new EulaPrivacyPolicyViewToggleButton();
        var view = new EulaView { ViewingThreshold = ReadThreshold, Toggle = toggle };
        var text = document().Get(out toggle.TextData).Get(out view.ScrollBar).Get(out toggle.ScrollBar);
        var width = Ui.SizeOf(text).X;
        return framed(
                "AgreementDialog",
                Ui.Column(
                    Space.Tiny,
                    Ui.Heading(null, width).Get(out toggle.Title),
                    Ui.Text(null, TextLook.Muted, width).Get(out toggle.Subtitle)
                ),
                text,
                // One of the two notices speaks at a time, in the same place: the agreement's, or the policy's.
                Ui.Stack(Ui.Caption(null, width).Get(out toggle.EulaData), Ui.Caption(null, width).Get(out toggle.PolicyNotice)),
                Ui.Spread(
                    width,
                    Ui.QuietButton(null).Named("Switch").Get(out toggle.ButtonLabel).With(toggle),
                    Ui.Row(
                        Space.Medium,
                        // Escape is the way back from the rules, as from any page: it asks whether to leave, as Decline does.
                        Ui.Button("agreement.decline").With<EulaCancelButtonBehaviour>().OnKey(Key.Escape),
                        // Agreeing answers a question, so it is clicked: Return takes neither answer.
                        Ui.PrimaryButton("agreement.accept").Get(out view.AgreeButton).With<EulaAgreeButtonBehaviour>()
                    )
                )
            )
            .With(view);
    }

    private static SceneObject reading(string titleKey) =>
        framed("Document", Ui.Heading(titleKey, TextWidth), document(), Ui.PrimaryButton(CommonTexts.Close).closing());

    private static SceneObject framed(string name, params SceneObject[] rows)
    {
        var content = Ui.Column(Space.Medium, rows);
        return Ui.Dialog(name, Ui.SizeOf(content).X + 2f * Space.Huge, content).With<SubscriptionProvider>().OnLayer(Ui.Layer);
    }

    private static SceneObject document()
    {
        var line = Ui.Box("Line", TextWidth, TextLook.Body.LineHeight, paragraph().Get(out JuxFTPTextArea label))
            .With(new ListCell(), new BigTextRenderer { Label = label });
        var source = new BigTextDataSource { Root = Vector2.One, AllowsSelection = false };
        return Ui.Well(Ui.List("Text", TextHeight, line, gap: 0f).Get(out source.List), Space.Medium)
            .Holding(paragraph().Get(out source.Label).Inactive())
            .With(source, new BigTextAssetDownloader { BigTextDataSource = source });
    }

    private static SceneObject paragraph() => Ui.TextArea(null, TextLook.Body, TextWidth, lines: 0, Pivot.Left).At(-TextWidth / 2f, 0f);

    // A reading's only button closes it, by Return as well as by Escape.
    private static SceneObject closing(this SceneObject button) => button.OnKey(Key.Return).OnKey(Key.Escape).With<ClosePopupBehaviour>();
}
