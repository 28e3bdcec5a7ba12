namespace jux.ui;

/// <summary>Opens a web page in the browser.</summary>
public abstract class UrlAction : DynamicPageAction
{
    private const string Subtype = "url";

    public override bool Available => true;
    public override ulong Version => 0;

    protected abstract string? address { get; }

    public override Command CreateCommand() => new ExecuteEnumerator(open());

    private IEnumerator open()
    {
        if (string.IsNullOrEmpty(address))
            yield break;

        logLeaving(address, Subtype);
        UrlLauncher.Launch(address);
    }
}

/// <summary>Opens the same web page for everyone.</summary>
public sealed class NavigateToUrl : UrlAction
{
    [JsonName]
    public string? Url;

    protected override string? address => Url;
}

/// <summary>Opens the web page in the player's language, or else in English.</summary>
public sealed class NavigateToUrls : UrlAction
{
    [JsonName]
    public Dictionary<string, string> Urls = [];

    protected override string? address => LocaleKeyedText.ForCurrentLocale(Urls);
}
