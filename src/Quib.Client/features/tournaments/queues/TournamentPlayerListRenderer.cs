using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>A seat of the waiting room: the player's own name stands out, a seat not yet known says so.</summary>
public sealed class TournamentPlayerListRenderer : ListRowItemRenderer
{
    [Authored]
    public JuxFTPTextArea AnonymousPlayerLabel = null!;

    [Authored]
    public JuxFTPTextArea UserPlayerLabel = null!;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        var name = (renderData as Player)?.Username ?? L.LT("tournament.unknown_player");
        var own = name == UserModel.User()?.DisplayName;
        UserPlayerLabel.SceneObject.SetActive(own);
        AnonymousPlayerLabel.SceneObject.SetActive(!own);
        (own ? UserPlayerLabel : AnonymousPlayerLabel).Text = PlayerNames.Shown(name);
    }
}
