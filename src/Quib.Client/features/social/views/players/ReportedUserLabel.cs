/*
 * Writes the report form's message, with the reported player's name passed in, to one label.
 */
namespace jux.socialv2;

/// <summary>Names the reported player in the report form.</summary>
public sealed class ReportedUserLabel : VersionedSubscriber<ReportedUserData>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>
    /// The dialog's message serves as a text key; without a dialog model or message, the form's
    /// default key is used.
    /// </summary>
    protected override void dirtyUpdate() =>
        label.Text = L.LT(
            Data.TryGetOne<PopupDialogModel>()?.Message ?? SocialReportUserController.MessageKey,
            ChatFilter.ShowAsText(PlayerNames.Shown(Model.User.DisplayName))
        );
}
