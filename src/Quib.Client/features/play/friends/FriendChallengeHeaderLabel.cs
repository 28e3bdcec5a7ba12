/*
 * Fills the header once, at start, from the play screen model's challenged friend, passing on an
 * empty name when there is none.
 */
namespace jux.play;

/// <summary>Names the friend in the challenge dialog's header.</summary>
public sealed class FriendChallengeHeaderLabel : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void OnStart() =>
        label.Text = L.LT(
            FriendChallengeTexts.Header,
            ChatFilter.ShowAsText(PlayerNames.Shown(PlayScreenModel.Find()?.ChallengedFriend?.DisplayName ?? ""))
        );
}
