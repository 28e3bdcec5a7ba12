namespace jux.ui;

/// <summary>Opens a web page in the player's language.</summary>
public class OpenLocalizedURLOnClick : Behaviour
{
    /// <summary>For English, and for every locale that has no page of its own.</summary>
    [Authored]
    public string DestinationURL = "";

    [Authored]
    public Dictionary<string, string> DestinationURLByLocale = [];

    public virtual void OnClick() =>
        UrlLauncher.Launch(DestinationURLByLocale.GetValueOrDefault(LocaleNames.LocaleString(), DestinationURL));
}
