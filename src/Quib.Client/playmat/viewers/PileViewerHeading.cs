namespace jux.playmat;

/// <summary>The heading of a pile viewer's window: whose pile it shows, or what a choice asks to be taken from it.</summary>
public sealed class PileViewerHeading : Behaviour
{
    [Authored]
    public JuxFTPTextArea Title = null!;

    /// <summary>The words last given, before the label turns their energy names into symbols.</summary>
    public string Shown { get; private set; } = "";

    public void Show(string text)
    {
        if (Shown == text)
            return;
        Shown = text;
        Title.Text = text;
    }
}
