using System.Diagnostics.CodeAnalysis;

namespace fhw.core.platform;

/// <summary>Values to write to an object on one platform.</summary>
public abstract class PlatformDependentAdjustment
{
    public abstract void ApplyAdjustment(SceneObject target);
}

/// <summary>An adjustment and the platform it is for.</summary>
public sealed record PlatformAdjustment([property: PlatformProperty] uint Platform, PlatformDependentAdjustment Adjustment);

/// <summary>An authored entry of an adjuster's list.</summary>
public interface IPlatformAdjustmentPair
{
    uint Platform { get; set; }

    PlatformDependentAdjustment Adjustment { get; }
}

/// <summary>Applies this platform's adjustment, else the default platform's, to its own object when it is created.</summary>
public abstract class PlatformDependentAdjuster : Behaviour
{
    /// <summary>The authored entries in their order, rebuilt when the component is created.</summary>
    [NotCopied]
    public List<PlatformAdjustment> Adjustments { get; } = [];

    /// <summary>Chooses and applies the entry again.</summary>
    public void SetTransformFromPlatformAdjustment()
    {
        if (
            getAdjustmentForPlatform(PlatformUtil.CurrentPlatform, out var adjustment)
            || getAdjustmentForPlatform(PlatformUtil.DefaultPlatform, out adjustment)
        )
            adjustment.ApplyAdjustment(SceneObject);
        else
            Log.Error(this.DescribeMissingEntry(), this);
    }

    protected abstract IReadOnlyList<IPlatformAdjustmentPair> authoredPairs();

    protected bool getAdjustmentForPlatform(uint platform, [NotNullWhen(true)] out PlatformDependentAdjustment? adjustment)
    {
        adjustment = Adjustments.Find(entry => entry.Platform == platform)?.Adjustment;
        return adjustment is not null;
    }

    protected override void OnCreate()
    {
        Adjustments.Clear();
        foreach (var pair in authoredPairs())
        {
            // A repeated platform keeps its entry, moved out of the way to the unassigned one.
            if (Adjustments.Exists(entry => entry.Platform == pair.Platform))
            {
                pair.Platform = 0;
                Log.Warning($"{Name} has a second entry for one platform, moved to {pair.Platform}");
            }
            Adjustments.Add(new(pair.Platform, pair.Adjustment));
        }
        SetTransformFromPlatformAdjustment();
    }
}

/// <summary>An adjuster whose authored list holds one kind of adjustment.</summary>
public abstract class PlatformDependentAdjuster<TAdjustment> : PlatformDependentAdjuster
    where TAdjustment : PlatformDependentAdjustment, new()
{
    [Authored]
    public List<PlatformAdjustmentPair> PlatformAdjustments = [];

    protected override IReadOnlyList<IPlatformAdjustmentPair> authoredPairs() => PlatformAdjustments;

    /// <summary>One platform's values.</summary>
    public sealed class PlatformAdjustmentPair : IPlatformAdjustmentPair
    {
        [PlatformProperty]
        public uint Platform { get; set; }

        public TAdjustment Adjustment { get; set; } = new();

        PlatformDependentAdjustment IPlatformAdjustmentPair.Adjustment => Adjustment;
    }
}

/// <summary>One platform's grid measures.</summary>
public sealed class PlatformGridAdjustmentPair : IPlatformAdjustmentPair
{
    [PlatformProperty]
    public uint Platform { get; set; }

    public PlatformDependentGridLayoutAdjustment Adjustment { get; set; } = new();

    PlatformDependentAdjustment IPlatformAdjustmentPair.Adjustment => Adjustment;
}

public sealed class PlatformDependentGridLayoutAdjuster : PlatformDependentAdjuster
{
    [Authored]
    public List<PlatformGridAdjustmentPair> PlatformAdjustments = [];

    protected override IReadOnlyList<IPlatformAdjustmentPair> authoredPairs() => PlatformAdjustments;
}

public sealed class PlatformDependentLayoutAdjuster : PlatformDependentAdjuster<PlatformDependentLayoutAdjustment>;

public sealed class PlatformDependentLayoutElementAdjuster : PlatformDependentAdjuster<PlatformDependentLayoutElementAdjustment>;

public sealed class PlatformDependentRectTransformAdjuster : PlatformDependentAdjuster<PlatformDependentRectTransformAdjustment>;

public sealed class PlatformDependentTextAdjuster : PlatformDependentAdjuster<PlatformDependentTextAdjustment>;

public sealed class PlatformDependentTransformAdjuster : PlatformDependentAdjuster<PlatformDependentTransformAdjustment>;
