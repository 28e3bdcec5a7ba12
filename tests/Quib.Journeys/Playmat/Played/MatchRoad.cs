namespace Quib.Journeys.Playmat;

/// <summary>What the journey saw while it played: the turns it began and what it did in them.</summary>
public sealed class MatchRoad
{
    /// <summary>
    /// Whether the player retreats at the first turn that offers it, whatever its active creature could do, so that a match surely
    /// shows a retreat; otherwise only a creature that can pay none of its attacks steps back for one that can.
    /// </summary>
    public bool RetreatsAtFirstChance { get; init; }

    /// <summary>
    /// Whether the player ends each turn without attacking, so that the match lasts while a journey waits for something that the
    /// computer does in its own turns.
    /// </summary>
    public bool HoldsAttacks { get; set; }

    /// <summary>
    /// Whether a hurt active creature steps back, whenever the server offers a retreat, for the least hurt creature on the bench, so
    /// that the hurt ones wait on the bench.
    /// </summary>
    public bool RetreatsTheHurt { get; set; }

    /// <summary>The attacks of these names are used whenever the menu offers them, before the one that does the most damage.</summary>
    public IReadOnlySet<string> PrefersAttacks { get; init; } = new HashSet<string>();

    /// <summary>
    /// The names of <see cref="PrefersAttacks"/> as the menu shows them, in the player's language: a Russian game names them in Russian.
    /// </summary>
    public IReadOnlySet<string> PrefersAttacksAsShown => preferredAsShown ??= Match.ChoiceSteps.AsShown(PrefersAttacks);

    private IReadOnlySet<string>? preferredAsShown;

    /// <summary>Called with every search window, once its cards are chosen, before its Done is clicked.</summary>
    public Action? BeforeEachSearchDone { get; init; }

    public int Turns { get; set; }
    public int Attached { get; set; }
    public int AttachedToBench { get; set; }
    public int Benched { get; set; }
    public int Evolved { get; set; }
    public int Trainers { get; set; }
    public int Searches { get; set; }
    public int Retreats { get; set; }
    public int Attacks { get; set; }
    public int Prizes { get; set; }

    /// <summary>The player's turns ended by the End turn button, past its question where it asked one.</summary>
    public int TurnsEnded { get; set; }

    /// <summary>How the match ended for the player, once the banner has shown it.</summary>
    public bool Won { get; set; }

    /// <summary>Why the server ended the match, as its rules name the reason.</summary>
    public string? Ending { get; set; }

    public int Knockouts { get; set; }

    /// <summary>Called once, at the first knockout: when the player is to replace the active creature, or to take prizes.</summary>
    public Action? AtFirstKnockout { get; init; }

    public void KnockedOut()
    {
        if (Knockouts++ == 0)
            AtFirstKnockout?.Invoke();
    }

    /// <summary>Called once, when the player's first energy has joined its creature.</summary>
    public Action? AfterFirstAttach { get; init; }

    /// <summary>Called once, when the active creature's menu first opens, before anything in it is chosen.</summary>
    public Action? AtFirstMenu { get; init; }

    public int Menus { get; set; }

    /// <summary>Called once, with the pop-out of the active creature shown under the pointer before its menu first opens.</summary>
    public Action? WithPopOut { get; init; }

    /// <summary>Called once, with the menu of the first attack open.</summary>
    public Action? WithFirstAttackMenu { get; init; }

    /// <summary>Called once, when the first attack has played.</summary>
    public Action? AfterFirstAttack { get; init; }

    /// <summary>Called once, with the first search window open and a card chosen in it.</summary>
    public Action? WithFirstSearch { get; init; }

    /// <summary>Called once, with the first creature of a turn to go onto the bench, before it is picked up.</summary>
    public Action<EntityComponent>? BeforeFirstBench { get; init; }

    /// <summary>Called once, when that creature has reached the bench.</summary>
    public Action<EntityComponent>? AfterFirstBench { get; init; }

    public override string ToString() =>
        $"{Turns} turns, {Benched} benched, {Evolved} evolutions, {Attached} energies ({AttachedToBench} on the bench), "
        + $"{Trainers} trainers, "
        + $"{Searches} searches, {Retreats} retreats, {Attacks} attacks and {Prizes} prizes";
}
