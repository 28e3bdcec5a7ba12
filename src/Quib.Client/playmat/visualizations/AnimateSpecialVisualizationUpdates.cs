namespace jux.playmat;

/// <summary>
/// Drives the two counts of lasting effects beside a view: the first slot shows whichever kind came first, the second the other, and
/// when the first slot's kind goes while the other stays, that one moves into the first slot. Changes play one after the other.
/// </summary>
public sealed class AnimateSpecialVisualizationUpdates : VersionedSubscriber<VisualizationsData>
{
    public const string AddTrigger = "Add";
    public const string SubtractTrigger = "Subtract";

    [Authored]
    public HandleSEIDisplayStatus slot0Display = null!;

    [Authored]
    public HandleSEIDisplayStatus slot1Display = null!;

    [Authored]
    public string addParam = AddTrigger;

    [Authored]
    public string subtractParam = SubtractTrigger;

    private int cachedPositiveCount;
    private int cachedNegativeCount;
    private int currentPositiveCount;
    private int currentNegativeCount;
    private List<SpecialVisualization> cachedPositiveEffects = [];
    private List<SpecialVisualization> cachedNegativeEffects = [];
    private bool handlingUpdate;

    /// <summary>The kind that the first slot shows: none while nothing is counted, else helpful or harmful.</summary>
    public VisualizationArrows Slot0ArrowType { get; private set; } = VisualizationArrows.None;

    public static bool sublistEquals(IReadOnlyList<SpecialVisualization>? a, IReadOnlyList<SpecialVisualization>? b)
    {
        if (a is null || b is null || a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (!SpecialVisualizationComparer.Instance.Equals(a[i], b[i]))
                return false;
        }
        return true;
    }

    protected override void modelChanged()
    {
        cachedPositiveEffects = withArrow(VisualizationArrows.Positive);
        cachedNegativeEffects = withArrow(VisualizationArrows.Negative);
    }

    protected override void dirtyUpdate() => StartRoutine(animateChangesAsNeeded());

    private IEnumerator animateChangesAsNeeded()
    {
        while (slot0Display.AnimatingChange || slot1Display.AnimatingChange || handlingUpdate)
            yield return null;

        handlingUpdate = true;
        currentPositiveCount = Model.PositiveEffectCount;
        currentNegativeCount = Model.NegativeEffectCount;
        var positives = withArrow(VisualizationArrows.Positive);
        var negatives = withArrow(VisualizationArrows.Negative);
        var forcePositive =
            currentPositiveCount == cachedPositiveCount && currentPositiveCount != 0 && !sublistEquals(positives, cachedPositiveEffects);
        var forceNegative =
            currentNegativeCount == cachedNegativeCount && currentNegativeCount != 0 && !sublistEquals(negatives, cachedNegativeEffects);
        (cachedPositiveEffects, cachedNegativeEffects) = (positives, negatives);

        if (Slot0ArrowType == VisualizationArrows.Negative && currentNegativeCount == 0 && currentPositiveCount >= 1)
        {
            foreach (var step in handOverSlot0(VisualizationArrows.Negative, VisualizationArrows.Positive, cachedPositiveCount))
                yield return step;
        }
        else if (Slot0ArrowType == VisualizationArrows.Positive && currentPositiveCount == 0 && currentNegativeCount >= 1)
        {
            foreach (var step in handOverSlot0(VisualizationArrows.Positive, VisualizationArrows.Negative, cachedNegativeCount))
                yield return step;
        }
        else
        {
            foreach (var step in animateChangeIfNeeded(VisualizationArrows.Positive, forcePositive))
                yield return step;
            foreach (var step in animateChangeIfNeeded(VisualizationArrows.Negative, forceNegative))
                yield return step;
        }

        (cachedPositiveCount, cachedNegativeCount) = (currentPositiveCount, currentNegativeCount);
        if (cachedPositiveCount == 0 && cachedNegativeCount == 0)
            Slot0ArrowType = VisualizationArrows.None;
        handlingUpdate = false;
    }

    /// <summary>The first slot's kind has gone while the other stays: the other takes the first slot.</summary>
    /// <param name="cachedRemaining">How many of the remaining kind were counted before this update.</param>
    private IEnumerable<object?> handOverSlot0(VisualizationArrows gone, VisualizationArrows remaining, int cachedRemaining)
    {
        if (cachedRemaining == 0)
        {
            // The remaining kind was not shown yet: the first slot counts down, then up again in the other sense.
            foreach (var step in animateChangeIfNeeded(gone, force: false))
                yield return step;
            Slot0ArrowType = remaining;
            foreach (var step in animateChangeIfNeeded(remaining, force: false))
                yield return step;
            yield break;
        }

        Slot0ArrowType = remaining;
        slot0Display.CheckAndChangeArrow(remaining == VisualizationArrows.Positive);
        slot0Display.UpdateNumberDisplayOnly(currentOf(remaining));
        foreach (var step in animateChangeIfNeeded(gone, force: false))
            yield return step;
    }

    private IEnumerable<object?> animateChangeIfNeeded(VisualizationArrows kind, bool force)
    {
        var cached = kind == VisualizationArrows.Positive ? cachedPositiveCount : cachedNegativeCount;
        var current = currentOf(kind);
        if (cached == current && !force)
            yield break;

        if (Slot0ArrowType == VisualizationArrows.None)
            Slot0ArrowType = kind;
        var display = Slot0ArrowType == kind ? slot0Display : slot1Display;
        display.UpdateDisplay(current, kind == VisualizationArrows.Positive, cached < current ? addParam : subtractParam);
        while (display.AnimatingChange)
            yield return null;
    }

    private int currentOf(VisualizationArrows kind) => kind == VisualizationArrows.Positive ? currentPositiveCount : currentNegativeCount;

    private List<SpecialVisualization> withArrow(VisualizationArrows arrow) =>
        [.. Model.AllVisualizations.Where(effect => effect.Arrow == arrow)];
}
