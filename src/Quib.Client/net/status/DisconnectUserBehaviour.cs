namespace jux.account;

/// <summary>Lets a click on its object sign out and go to a scene.</summary>
public sealed class DisconnectUserBehaviour : Behaviour
{
    [Authored]
    public string DisconnectScene = "";

    private void OnClick()
    {
        UserModel.User()?.UserFlags = null;
        NetworkStatusMediator.Find().HandleUserDisconnecting(DisconnectScene.Length > 0 ? DisconnectScene : SceneNames.Login);
        MessageCenterBehaviour.Find().Disconnect();
    }
}
