using jux.account;

namespace jux.tournaments;

/// <summary>
/// Opens the tournament hall's notice board in the browser. An address without a scheme lies on the content host, as the help pages
/// do; nothing opens while the scene has set none.
/// </summary>
public sealed class TournamentCheckForumsButton : Behaviour
{
    public string forumURL = "";

    public void OnClick()
    {
        if (forumURL.Length > 0)
            HelpPages.Open(forumURL);
    }
}
