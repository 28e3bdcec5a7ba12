namespace fhw.core.decktracker;

/// <summary>One card of the tracked deck as the streaming extension shows it, with its three counts.</summary>
public sealed class DeckTrackerCard : VersionedDataComponent
{
    public ArchetypeID ArchetypeId
    {
        get;
        set => change(ref field, value);
    } = null!;

    /// <summary>Copies at the start; empty until set, which is not 0.</summary>
    public int? InitialCount
    {
        get;
        set => change(ref field, value);
    }

    public int? CurrentCount
    {
        get;
        set => change(ref field, value);
    }

    public int? RemovedCount
    {
        get;
        set => change(ref field, value);
    }

    public string Name
    {
        get;
        set => change(ref field, value);
    } = "";

    public string Cost
    {
        get;
        set => change(ref field, value);
    } = "";

    public VersionedList<string> Faction
    {
        get;
        set => change(ref field, value);
    } = [];

    public string Type
    {
        get;
        set => change(ref field, value);
    } = "";

    public override ulong Version => base.Version + Faction.Version;

    // Every setter counts, as the extension polls the version alone.
    private void change<T>(ref T field, T value)
    {
        field = value;
        markDirty();
    }
}

/// <summary>A tracked card in one pile.</summary>
public sealed record DeckTrackerCardInPile(string Pile, DeckTrackerCard Card);
