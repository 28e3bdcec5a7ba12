using static jux.play.LandingMenuOption;

namespace jux.ui;

/// <summary>A button that leads straight to the play screen for a kind of game.</summary>
public sealed class NavScreenPlayGameButtonAction : NavScreenButtonAction
{
    [Authored]
    public SubOption Option;

    public override void OnLeftClick() =>
        new ChangeSceneCommand(
            Option is SubOption.QuickGame or SubOption.PVP or SubOption.FriendBattle ? SceneNames.VSPlayScreen : SceneNames.TCPlayScreen
        ).Execute();
}
