using jux.avatar;

namespace jux.ui;

/// <summary>Chooses the page at which the profile is open.</summary>
public sealed class SelectProfileSubwindowCommand(ProfileTabSubwindow subwindow) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<ProfileNavSubwindowProvider>().SelectedSubwindow = subwindow;
        yield break;
    }
}
