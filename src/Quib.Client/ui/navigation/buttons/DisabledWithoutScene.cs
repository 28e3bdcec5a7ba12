namespace jux.ui;

/// <summary>Keeps a button disabled, whoever enables it, when the scene that it leads to is not part of the game.</summary>
public sealed class DisabledWithoutScene : Behaviour
{
    [Authored]
    public string SceneName = "";

    protected override void OnLateFrame()
    {
        if (SceneLoader.CanLoad(SceneName))
            Enabled = false;
        else
            RequireComponent<ButtonBase>().IsEnabled = false;
    }
}
