namespace jux.tutorial;

/// <summary>Takes the tutorial's picture away.</summary>
public sealed class HideScreenOverlayCommand : Command
{
    protected override IEnumerator execute()
    {
        NuxProvider.Find().HideOverlay();
        yield break;
    }
}
