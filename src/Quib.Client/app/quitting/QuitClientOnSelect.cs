namespace jux.app;

/// <summary>Quitting and signing out, for any button to call.</summary>
public sealed class QuitClientOnSelect : Behaviour
{
    public void Event_QuitGame() => QuitClientButton.QuitGame();

    public void Event_LogoutGame() => QuitClientButton.LogoutGame();
}
