namespace fhw.core.subscriptions.attributes;

/// <summary>An attribute subscriber that accepts only attributes whose values are of <typeparamref name="T"/>.</summary>
public abstract class AttributeSubscriber<T> : AttributeSubscriber
{
    protected Attribute<T>? typedAttribute => (Attribute<T>?)untypedAttribute;

    protected override bool modelIsValid(BaseAttribute? attribute) => attribute is Attribute<T>;
}
