using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>
/// A seat of the waiting room: the player's own name stands out, and every other seat shows the same anonymous text, even when
/// the server has named who sits there, so that a waiting room never reads one way and then another as its lists come in.
/// </summary>
public sealed class TournamentPlayerListRenderer : ListRowItemRenderer
{
    public const string AnonymousText = "tournament.unknown_player";

    [Authored]
    public JuxFTPTextArea AnonymousPlayerLabel = null!;

    [Authored]
    public JuxFTPTextArea UserPlayerLabel = null!;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        if (renderData is not Player player)
        {
            AnonymousPlayerLabel.Text = UserPlayerLabel.Text = "";
            return;
        }
        var ownName = UserModel.User()?.DisplayName;
        var own = !string.IsNullOrEmpty(ownName) && ownName == player.Username;
        UserPlayerLabel.SceneObject.SetActive(own);
        AnonymousPlayerLabel.SceneObject.SetActive(!own);
        UserPlayerLabel.Text = own ? PlayerNames.Shown(ownName) : "";
        AnonymousPlayerLabel.Text = own ? "" : L.LT(AnonymousText) ?? "";
    }
}
