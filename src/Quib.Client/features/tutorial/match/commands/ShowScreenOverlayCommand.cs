namespace jux.tutorial;

/// <summary>Covers the screen with one of the tutorial's pictures.</summary>
public sealed class ShowScreenOverlayCommand(ShowScreenOverlay action) : Command
{
    /// <summary>Where the tutorial's pictures are built.</summary>
    public const string ResourceFolder = "tutorial/overlays/";

    protected override IEnumerator execute()
    {
        NuxProvider.Find().SetOverlay(ResourceFolder + action.ResourceName);
        yield break;
    }
}
