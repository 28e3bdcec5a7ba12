namespace jux.playmat;

/// <summary>
/// The curves along which cards fly, keyed by where a move starts and ends, with a curve for every other pair. The scene carries the
/// table; it reports a pair listed twice or an entry without its clip when it is created.
/// </summary>
public sealed class MatchCurves : Behaviour
{
    public enum EndPoint
    {
        Player1Deck = 0,
        Player1Discard = 1,
        Player1Hand = 2,
        Player1Bench = 3,
        Player1LostZone = 4,
        Player1Trainer = 5,
        Player1AbilitySelect = 6,
        Player1TargetSelect = 7,
        Player1Active = 8,
        Player1Present = 9,
        Player1Piptray = 10,
        Player1Pullback = 11,
        Stadium = 12,
        Player2Deck = 13,
        Player2Discard = 14,
        Player2Hand = 15,
        Player2Bench = 16,
        Player2LostZone = 17,
        Player2Trainer = 18,
        Player2AbilitySelect = 19,
        Player2Active = 20,
        Player2Pullback = 21,
    }

    [Authored]
    public StoredCurveClip defaultCurve = null!;

    [Authored(Optional = true)]
    public CurveEntry[] curves = [];

    private readonly Dictionary<CurveKey, CurveClip> lookup = [];
    private bool dirty;

    public CurveClip Default => defaultCurve.ToCurveClip();

    /// <summary>Replaces the table; the lookup is rebuilt on the next question.</summary>
    public void SetCurves(CurveEntry[] entries) => (curves, dirty) = (entries, true);

    protected override void OnCreate()
    {
        dirty = false;
        rebuild();
        foreach (var entry in curves.Where(entry => entry.Curve.Clip is null))
            Log.Error($"The curve from {entry.Start} to {entry.End} has no clip.", this);
    }

    public CurveClip GetCurve(EndPoint start, EndPoint end)
    {
        if (dirty)
        {
            dirty = false;
            rebuild();
        }
        return lookup.TryGetValue(new CurveKey(start, end), out var clip) ? clip : Default;
    }

    public void updateLookup(bool reparse)
    {
        if (!reparse)
            return;
        dirty = false;
        rebuild();
    }

    // The first entry of a pair wins; a later one is reported and left out.
    private void rebuild()
    {
        lookup.Clear();
        foreach (var entry in curves)
        {
            if (!lookup.TryAdd(new CurveKey(entry.Start, entry.End), entry.Curve.ToCurveClip()))
                Log.Error($"The curve from {entry.Start} to {entry.End} is listed twice; the first is used.", this);
        }
    }

    private readonly record struct CurveKey(EndPoint Start, EndPoint End);
}

/// <summary>One row of the curve table: the curve of the moves from one place to another.</summary>
public sealed record CurveEntry(MatchCurves.EndPoint Start, MatchCurves.EndPoint End, StoredCurveClip Curve);

/// <summary>A curve as the scene stores it: a clip and the names of the curves in it that a flight reads.</summary>
public sealed class StoredCurveClip
{
    public AnimationClip? Clip { get; init; }

    public string[] CurveNames { get; init; } = [];

    public CurveClip ToCurveClip() => new(Clip, CurveNames);
}

/// <summary>A clip and the names of its curves that a flight reads.</summary>
public sealed record CurveClip(AnimationClip? Clip, IReadOnlyList<string> CurveNames);
