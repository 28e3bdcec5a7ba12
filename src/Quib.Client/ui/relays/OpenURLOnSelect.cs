namespace jux.code.jux.gameModules.canvasTEST.general;

/// <summary>Lets a wired event open the web address that a text holds.</summary>
public sealed class OpenURLOnSelect : Behaviour
{
    public void Event_OpenURL(string destinationURL) => UrlLauncher.Launch(L.LT(destinationURL));
}
