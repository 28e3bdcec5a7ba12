using fhw.core.asynctournament.commands;
using fhw.core.asynctournament.messages;

namespace fhw.core.asynctournament;

/// <summary>
/// Asks once how many runs the player has made in a tournament. The first answer that comes completes it, whichever tournament it names.
/// </summary>
public sealed class AsyncTournamentLoadNumberOfPlayerRuns(TournamentID tournamentID)
{
    private SessionProvider? session;

    public TournamentID TournamentID => tournamentID;
    public bool Initialized { get; private set; }
    public int Runs { get; private set; }

    public void Request()
    {
        if (Initialized)
            return;
        session = SessionProvider.Find();
        session.AddListener<AsyncTournamentNumberOfPlayerRuns>(handleRuns);
        session.Write(new GetNumberOfPlayerRuns(tournamentID));
    }

    private void handleRuns(AsyncTournamentNumberOfPlayerRuns message)
    {
        session?.RemoveListener<AsyncTournamentNumberOfPlayerRuns>(handleRuns);
        (Initialized, Runs) = (true, message.Runs);
    }
}
