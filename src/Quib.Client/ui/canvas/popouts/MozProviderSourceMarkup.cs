namespace fhw.core.ui;

/// <summary>A pop-out source whose data is that of the <see cref="SubscriptionProvider"/> on its object.</summary>
public sealed class MozProviderSourceMarkup : MozSourceMarkupWithBounds
{
    public SubscriptionProvider? SubscriptionProvider => GetComponent<SubscriptionProvider>();

    public override DataComposition? SourceData => SubscriptionProvider?.Data;
}
