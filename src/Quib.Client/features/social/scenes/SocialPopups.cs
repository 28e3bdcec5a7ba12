namespace jux.socialv2;

/// <summary>The add-friend popup and the report form.</summary>
public static class SocialPopups
{
    private const float Width = 360f;

    [Template(SocialSendFriendRequestFromDialog.Template)]
    private static SceneObject addFriend()
    {
        var view = new SocialSendFriendRequestFromDialog();
        var content = Ui.Column(
            Space.Medium,
            Ui.Row(
                Space.Small,
                Ui.Icon(Icons.AddFriend, ControlSize.Icon, Palette.Brass),
                Ui.Heading(SocialSendFriendRequestFromDialog.TitleKey).Showing(DialogModelKey.Title)
            ),
            Ui.Body(SocialSendFriendRequestFromDialog.MessageKey, Width, lines: 2).Showing(DialogModelKey.Message),
            Ui.InputField("FriendName", "social.addfriend.field", Width, Icons.Player).Get(out view.usernameSearchInput),
            Ui.Row(
                Space.Medium,
                Ui.Button("common.cancel").Showing(DialogModelKey.Cancel).CancelsForm().With<ClosePopupBehaviour>(),
                Ui.PrimaryButton(SocialSendFriendRequestFromDialog.SendKey, ControlSize.ButtonWidth + Space.Huge)
                    .Showing(DialogModelKey.Confirm)
                    .Named("SendInvitation")
                    .Get(out view.sendButton)
                    .OnClick(view.sendRequestAndCloseDialog)
            )
        );
        return Ui.Dialog("AddFriend", Width + 2f * Space.Huge, content).With(new SubscriptionProvider(), view).OnLayer(Ui.Layer);
    }

    [Template(SocialReportUserController.Template)]
    private static SceneObject report()
    {
        var view = new SocialReportUserController();
        var heading = new ReportedUserLabel();
        var content = Ui.Column(
            Space.Medium,
            Ui.Row(Space.Small, Ui.Icon(Icons.Flag, ControlSize.Icon, Palette.Danger), Ui.Heading("report.title")),
            Ui.Body(null, Width, lines: 2).Get(out heading.label),
            Ui.Labelled("report.reason", Ui.PopupList("Reason", Width - 2f * Space.Huge - Space.Large).Get(out view.reportReasonDropdown)),
            Ui.InputField("Description", SocialReportUserController.DefaultTextKey, Width, lines: 3).Get(out view.playerInputLabel),
            Ui.Row(
                Space.Medium,
                Ui.Button("common.cancel").CancelsForm().With<ClosePopupBehaviour>(),
                Ui.DangerButton("report.send")
                    .Named("SendReport")
                    .Get(out view.submitButton)
                    .With(new SocialSubmitUserReport { reportUserController = view })
            )
        );
        return Ui.Dialog("ReportUser", Width + 2f * Space.Huge, content)
            .With(new SubscriptionProvider(), view, new SelectedUserSubscriber(), heading)
            .OnLayer(Ui.Layer);
    }
}

/// <summary>Names the reported player in the report form.</summary>
public sealed class ReportedUserLabel : VersionedSubscriber<ReportedUserData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void dirtyUpdate() => label.Text = L.LT("report.body", ChatFilter.ShowAsText(Model.User.DisplayName));
}
