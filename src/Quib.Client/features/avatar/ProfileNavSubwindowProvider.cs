namespace jux.avatar;

/// <summary>The pages of the profile.</summary>
public enum ProfileTabSubwindow
{
    none,
    avatar,
    quests,
    stats,
}

/// <summary>Remembers, across scenes, which page of the profile was asked for.</summary>
public sealed class ProfileNavSubwindowProvider : DataProvider
{
    public ProfileTabSubwindow SelectedSubwindow;
}
