namespace jux.ui;

/// <summary>Opens a web address on a click.</summary>
public sealed class UIWeblink : Behaviour
{
    /// <summary>A text key until the start, and its text from then on.</summary>
    [Authored, TextKey]
    public string DestinationURL = "";

    protected override void OnStart() => DestinationURL = L.LT(DestinationURL);

    private void OnClick() => Launcher.OpenAddress(DestinationURL);
}
