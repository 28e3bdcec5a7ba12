namespace jux.tutorial;

/// <summary>Hides the tutorial text, whichever panel shows it.</summary>
public sealed class HidePopupCommand(HidePopup action) : Command
{
    protected override IEnumerator execute()
    {
        NuxProvider.Find().HideDialog(action.Handle);
        yield break;
    }
}
