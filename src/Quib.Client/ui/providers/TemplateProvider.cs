namespace fhw.core.ui;

/// <summary>Chooses the view for each item of a <see cref="ProviderInstantiator"/>.</summary>
public abstract class TemplateProvider : Behaviour
{
    public abstract SubscriptionProvider? GetTemplateForData(DataComposition data);
}
