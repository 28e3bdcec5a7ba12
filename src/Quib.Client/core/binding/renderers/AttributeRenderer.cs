namespace fhw.core.binding;

/// <summary>Shows one attribute of its composition through an output on the same object, and redraws when the value changes.</summary>
public abstract class AttributeRenderer : Subscriber
{
    [Authored]
    public AttributeKey attribute = null!;

    private BaseAttribute? attr;
    private object? lastAttrValue;
    private ulong checkedVersion;

    protected override void start() => Render(null);

    protected override void dataChanged()
    {
        var attributes = Data.TryGetOne<AttributeDataComponent>();
        attr = attributes?.GetAttribute(attribute);
        checkedVersion = 0;
        if (attributes is null)
            show(null);
    }

    protected override void update()
    {
        // Reading a value boxes it, so an idle frame goes no further than the version.
        if (attr?.Version == checkedVersion)
            return;

        var value = attr?.ObjectValue;
        if (!Equals(value, lastAttrValue))
            show(value);
        checkedVersion = attr?.Version ?? 0;
    }

    /// <param name="attrValue">Null for the empty state.</param>
    protected abstract void Render(object? attrValue);

    protected IEnumerable<object?> itemsOf(object attrValue) =>
        (attrValue as IEnumerable)?.Cast<object?>()
        ?? throw new ArgumentException($"Attribute {attribute.Key} is not a sequence.", nameof(attrValue));

    private void show(object? value)
    {
        Render(value);
        lastAttrValue = value;
    }
}
