namespace jux.shop;

/// <summary>The line that tells the player how to open what lies before them, in the words of the tutorial while it guides them.</summary>
public sealed class ProductOpeningCallOut : Subscriber<OpenProductOptionsData>
{
    [TextKey]
    public string tutorialCallOut = "shop.opening.tutorial.tear";

    [TextKey]
    public string normalCallout = "shop.opening.tear";

    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void modelChanged() => label.Text = L.LT(Model.tutorial ? tutorialCallOut : normalCallout);
}
