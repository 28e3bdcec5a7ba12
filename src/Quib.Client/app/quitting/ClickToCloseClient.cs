namespace jux.app;

/// <summary>Quits when it is pressed.</summary>
public sealed class ClickToCloseClient : Behaviour
{
    public void OnPress(bool isPressed)
    {
        if (isPressed)
            AppLifetime.RequestQuit();
    }
}
