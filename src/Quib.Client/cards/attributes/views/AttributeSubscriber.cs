/*
 * Binds to an attribute when the data changes and compares its version on each update, so several
 * writes between two updates cause one dirtyUpdate.
 */
namespace jux.cards.attributes;

/// <summary>A subscriber that follows one attribute of its composition and redraws in the frame after the attribute was written.</summary>
public abstract class AttributeSubscriber : Subscriber
{
    [Authored]
    public int attributeKey;

    private ulong cached;

    protected BaseAttribute? untypedAttribute { get; set; }

    protected virtual ulong version => untypedAttribute?.Version ?? 0;

    protected override void dataChanged()
    {
        var attribute = Data.TryGetOne<AttributeDataComponent>()?.GetAttribute(attributeKey);
        // A missing or invalid attribute leaves the earlier binding in place.
        if (attribute is null || attribute == untypedAttribute || !modelIsValid(attribute))
            return;

        untypedAttribute = attribute;
        // Makes any version but 0 count as unseen: a new attribute at version 3 is drawn even if
        // the old one was last drawn at 3.
        cached = 0;
        modelChanged();
    }

    protected override void update()
    {
        if (!modelIsValid(untypedAttribute) || cached == version)
            return;

        // Stored before drawing, so a write made during dirtyUpdate is noticed at the next update.
        cached = version;
        dirtyUpdate();
    }

    protected virtual bool modelIsValid(BaseAttribute? attribute) => attribute is not null;

    protected virtual void modelChanged() { }

    protected abstract void dirtyUpdate();
}
