namespace fhw.core.switchboard;

/// <summary>A view that follows whether one feature is open.</summary>
public abstract class FeatureBehaviour : VersionedView<FeatureSwitchboard>
{
    public string Feature = "feature";

    [Authored(Optional = true)]
    public string? DisabledTooltipKey;

    public LocalizableText? DisabledTooltip { get; private set; }

    /// <summary>True while the feature is closed, or not known to be open.</summary>
    public bool Bulwarked => Model is null || !Model.GetStatus(Feature);

    public bool Validate() => !Bulwarked;

    protected sealed override void OnStart()
    {
        base.OnStart();
        Feature = Feature.ToLowerInvariant();
        start();
        Model = Finder.FindOrThrow<FeatureSwitchboard>();
        if (!string.IsNullOrEmpty(DisabledTooltipKey))
            DisabledTooltip = new(DisabledTooltipKey);
    }

    protected virtual void start() { }
}
