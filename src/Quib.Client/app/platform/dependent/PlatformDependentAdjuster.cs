namespace fhw.core.platform;

/// <summary>Values to write to an object on one platform.</summary>
public abstract record PlatformDependentAdjustment
{
    public abstract void ApplyAdjustment(SceneObject target);
}

/// <summary>Applies this platform's adjustment, else the default platform's, to its own object.</summary>
public abstract class PlatformDependentAdjuster<TAdjustment> : Behaviour
    where TAdjustment : PlatformDependentAdjustment
{
    [Authored]
    public Dictionary<uint, TAdjustment> PlatformAdjustments = [];

    public void SetTransformFromPlatformAdjustment()
    {
        if (PlatformAdjustments.ForThisPlatform() is { } adjustment)
            adjustment.ApplyAdjustment(SceneObject);
        else
            Log.Error(this.DescribeMissingEntry(), this);
    }

    protected override void OnCreate() => SetTransformFromPlatformAdjustment();
}

public sealed class PlatformDependentGridLayoutAdjuster : PlatformDependentAdjuster<PlatformDependentGridLayoutAdjustment>;

public sealed class PlatformDependentLayoutAdjuster : PlatformDependentAdjuster<PlatformDependentLayoutAdjustment>;

public sealed class PlatformDependentLayoutElementAdjuster : PlatformDependentAdjuster<PlatformDependentLayoutElementAdjustment>;

public sealed class PlatformDependentRectTransformAdjuster : PlatformDependentAdjuster<PlatformDependentRectTransformAdjustment>;

public sealed class PlatformDependentTextAdjuster : PlatformDependentAdjuster<PlatformDependentTextAdjustment>;

public sealed class PlatformDependentTransformAdjuster : PlatformDependentAdjuster<PlatformDependentTransformAdjustment>;
