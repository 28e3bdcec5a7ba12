namespace jux.training;

/// <summary>The computer trainers of a PvE scene in match order, and the one the player has selected.</summary>
public class PvEOpponentsData : VersionedDataComponent
{
    private List<PvEOpponent>? allOpponents;

    public PvEOpponent? SelectedOpponent { get; private set; }
    public int SelectedOpponentIndex { get; private set; }

    /// <summary>A reward presentation runs; each finished presentation clears it.</summary>
    public bool RewardsAnimating { get; set; }

    /// <summary>The mode is cleared: the play button leads on to the pack instead of playing.</summary>
    public bool UserShouldTransition { get; set; }

    private readonly HashSet<IndexedMatchPanel> chevronsSetUp = [];

    /// <summary>
    /// How many match panels have set up their reward chevron since the set-ups were last forgotten, each panel once: the opponents'
    /// every change sets each chevron up again, and a panel that waits for a popup to go must not be counted by another's second set-up.
    /// </summary>
    public int InitializedOpponentRenderers => chevronsSetUp.Count;

    /// <summary>The panels whose reward must still be presented, in the order in which they asked.</summary>
    public List<IndexedMatchPanel> RewardsToAnimate { get; } = [];

    public int Length => allOpponents?.Count ?? 0;

    /// <summary>Every match panel has set up its chevron.</summary>
    public bool OpponentsIniitialized => InitializedOpponentRenderers >= Length;

    /// <summary>The panel has set up its chevron for the opponents as they now stand.</summary>
    public void ChevronSetUp(IndexedMatchPanel panel) => chevronsSetUp.Add(panel);

    /// <summary>No panel has set up its chevron yet: a new scene's data, or new opponents, have come.</summary>
    public void ForgetChevronSetUps() => chevronsSetUp.Clear();

    public PvEOpponent? Item(int index) => allOpponents is { } all && index >= 0 && index < all.Count ? all[index] : null;

    /// <summary>The first opponent still to play is selected, or the last one when all are beaten.</summary>
    public void UpdateOpponents(List<PvEOpponent>? opponents)
    {
        chevronsSetUp.Clear();
        RewardsToAnimate.Clear();
        allOpponents = opponents;
        if (opponents is { Count: > 0 })
        {
            var available = opponents.FindIndex(opponent => opponent.Status == PvEOpponent.OpponentStatus.Available);
            var index = available >= 0 ? available : opponents.Count - 1;
            (SelectedOpponent, SelectedOpponentIndex) = (opponents[index], index);
        }
        markDirty();
    }

    public void SetSelectedOpponent(PvEOpponent? opponent)
    {
        SelectedOpponent = opponent;
        if (allOpponents is null)
            SelectedOpponentIndex = 0;
        else if (opponent is not null && allOpponents.FindIndex(each => ReferenceEquals(each, opponent)) is >= 0 and var index)
            SelectedOpponentIndex = index;
        markDirty();
    }

    /// <summary>Another opponent that can be reached.</summary>
    public virtual bool IsSelectable(int index) =>
        allOpponents is not null
        && Item(index) is { } opponent
        && !ReferenceEquals(opponent, SelectedOpponent)
        && opponent.Status != PvEOpponent.OpponentStatus.Unavailable;
}
