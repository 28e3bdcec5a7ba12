namespace Quib.LocalServer.Matches;

/// <summary>
/// A person who goes offline in the middle of a game against another person: the other is told, and the game waits a while for the
/// absent one to come back. One who is not back in time gives the game up, so that nobody is left at a board where nothing moves.
/// The absent player's clock waits with the game, as it stands still on the others' boards: nothing is charged while they are away,
/// and their offer does not run out meanwhile.
/// </summary>
public sealed partial class Match
{
    // Each absent seat, with what calls off its wait.
    private readonly Dictionary<int, Action> absent = [];

    /// <summary>The account's session has ended, and it has no other: in a game against a person, that person waits for it.</summary>
    public void Dropped(Guid account)
    {
        if (SeatOf(account) is not { } seat || absent.ContainsKey(seat) || Table.Seats.Any(other => other.IsComputer))
            return;
        var wait = server.Options.AbsenceWait;
        server.Log.Note($"{Table.Seats[seat].Name} left the game {Table.GameId}; it waits {wait.TotalSeconds:0} s for them.");
        TellTheOthers(
            account,
            "PlayerDisconnected",
            new
            {
                gameID = Table.GameId,
                accountID = account,
                waitTime = (int)wait.TotalMilliseconds,
            }
        );
        absent[seat] = server.After(
            wait,
            () =>
            {
                if (absent.Remove(seat))
                    Concede(account);
            }
        );
        if (running is { } clock && clock.Seat == seat)
            Charge();
        if (Game.Pending is { } offer && offer.Player == seat)
        {
            cancelTimer?.Invoke();
            cancelTimer = null;
        }
    }

    private bool IsAbsent(int seat) => absent.ContainsKey(seat);

    /// <summary>An absent player has the board again: the wait is over, and the others are told.</summary>
    private void Returned(Guid account)
    {
        if (SeatOf(account) is not { } seat || !absent.Remove(seat, out var callOff))
            return;
        callOff();
        // The others' boards stopped the clock when told of the absence: they are told where it stands, which is where it stopped.
        TellTheOthers(
            account,
            "PlayerReconnected",
            new { gameID = Table.GameId, accountID = account },
            view =>
            {
                if (Timed)
                    view.ShowClock(seat);
            }
        );
    }

    /// <summary>The game is over: nobody waits for anyone any longer.</summary>
    private void CallOffAbsences()
    {
        foreach (var callOff in absent.Values)
            callOff();
        absent.Clear();
    }

    private void TellTheOthers(Guid account, string name, object body, Action<PlayerView>? alsoTell = null)
    {
        foreach (var view in views.Where(pair => pair.Key != account).Select(pair => pair.Value))
        {
            view.Begin(SequenceNames.GroupedMove);
            view.Send(name, body);
            alsoTell?.Invoke(view);
            view.End();
        }
    }
}
