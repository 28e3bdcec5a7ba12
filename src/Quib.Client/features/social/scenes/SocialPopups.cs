/*
 * Builds three social popups in code: a yes-or-no question, a form for adding a friend and a form
 * for reporting a player. Each method carries the template key it answers to and returns a
 * finished dialog placed on the UI layer. The two forms follow one order: create the view, let the
 * controls write themselves into its fields while the column is built, then attach the view to the
 * dialog. The methods share only the size constants.
 */
namespace jux.socialv2;

/// <summary>The question of a player action, the add-friend popup and the report form.</summary>
public static class SocialPopups
{
    private const float Width = 360f;
    /// <summary>
    /// Also fixes where the picture sits, since its offset is counted from half this width.
    /// </summary>
    private const float QuestionWidth = 520f;
    private const float PictureSize = 32f;

    // The stock question, with the action's picture by its title. As there, Return presses neither answer: removing a friend or
    // blocking a player is clicked.
    [Template(UserAction.PopupTemplate)]
    private static SceneObject playerAction()
    {
        // The buttons get no text here; their captions come from the dialog model's entries.
        // Escape gives the same result as clicking Cancel.
        var footer = Ui.Row(
            Space.Medium,
            Ui.Button(null).Named("Cancel").Showing(DialogModelKey.Cancel).Closing(DialogResults.Cancel).OnKey(Key.Escape),
            Ui.PrimaryButton(null).Named("Confirm").Showing(DialogModelKey.Confirm).Closing(DialogResults.Confirm)
        );
        var dialog = Ui.GrowingDialog("Dialog", QuestionWidth, footer);
        // Level with the title, just inside the room of the text.
        var picture = Ui.Icon(Icons.Player, PictureSize, Palette.Brass)
            .Named("Picture")
            .With(new ImageSubscriber { naturalSize = false })
            .At(-QuestionWidth / 2f + 2f * Space.Huge + PictureSize / 2f, -Space.Huge - Space.Medium, -0.5f);
        // Without the world pose, the offset set above counts from the frame: the picture's centre
        // lies at -260 + 2 * Space.Huge + 16, so its left edge is two Huge spaces inside the
        // frame's left side. A dialog without a child named "Frame" would fail here.
        picture.Transform.SetParent(dialog.FindChild("Frame")!.Transform, keepWorldPose: false);
        return dialog.OnLayer(Ui.Layer);
    }

    [Template(SocialSendFriendRequestFromDialog.Template)]
    private static SceneObject addFriend()
    {
        // Must exist before the column, whose controls fill its fields and whose send button calls
        // its method.
        var view = new SocialSendFriendRequestFromDialog();
        var content = Ui.Column(
            Space.Medium,
            Ui.Row(
                Space.Small,
                Ui.Icon(Icons.AddFriend, ControlSize.Icon, Palette.Brass),
                Ui.Heading(SocialSendFriendRequestFromDialog.TitleKey).Showing(DialogModelKey.Title)
            ),
            Ui.Body(SocialSendFriendRequestFromDialog.MessageKey, Width, lines: 2).Showing(DialogModelKey.Message),
            Ui.InputField("FriendName", "social.addfriend.field", Width, Icons.Player)
                .Get(out view.usernameSearchInput)
                .With<DetermineUsernameFocusOnInit>(),
            Ui.Row(
                Space.Medium,
                Ui.Button(CommonTexts.Cancel).Showing(DialogModelKey.Cancel).CancelsForm().With<ClosePopupBehaviour>(),
                Ui.PrimaryButton(SocialSendFriendRequestFromDialog.SendKey, ControlSize.ButtonWidth + Space.Huge)
                    .Showing(DialogModelKey.Confirm)
                    .Named("SendInvitation")
                    .Get(out view.sendButton)
                    .OnClick(view.sendRequestAndCloseDialog)
            )
        );
        // The added width leaves one Huge space on either side of the 360-wide content.
        return Ui.Dialog("AddFriend", Width + 2f * Space.Huge, content).With(new SubscriptionProvider(), view).OnLayer(Ui.Layer);
    }

    [Template(SocialReportUserController.Template)]
    private static SceneObject report()
    {
        var view = new SocialReportUserController();
        // Holds the label of the body line that is built without text below.
        var heading = new ReportedUserLabel();
        // The submit component gets this same view, so it works on the very fields filled here.
        var content = Ui.Column(
            Space.Medium,
            Ui.Row(
                Space.Small,
                Ui.Icon(Icons.Flag, ControlSize.Icon, Palette.Danger),
                Ui.Heading(SocialReportUserController.TitleKey).Showing(DialogModelKey.Title)
            ),
            Ui.Body(null, Width, lines: 2).Get(out heading.label),
            Ui.Labelled("report.reason", Ui.PopupList("Reason", Width - 2f * Space.Huge - Space.Large).Get(out view.reportReasonDropdown)),
            Ui.InputField("Description", SocialReportUserController.DefaultTextKey, Width, lines: 3).Get(out view.playerInputLabel),
            Ui.Row(
                Space.Medium,
                Ui.Button(CommonTexts.Cancel).Showing(DialogModelKey.Cancel).CancelsForm().With<ClosePopupBehaviour>(),
                Ui.DangerButton(SocialReportUserController.ConfirmKey)
                    .Showing(DialogModelKey.Confirm)
                    .Named("SendReport")
                    .Get(out view.submitButton)
                    .With(new SocialSubmitUserReport { reportUserController = view })
            )
        );
        // Attaches the view and the label holder filled above; until then they belong to no scene
        // object.
        return Ui.Dialog("ReportUser", Width + 2f * Space.Huge, content)
            .With(new SubscriptionProvider(), view, new SelectedUserSubscriber(), heading)
            .OnLayer(Ui.Layer);
    }
}
