namespace fhw.core.property;

/// <summary>A value that tells its handlers every time it is set, also when it is set to what it already was.</summary>
/// <remarks>Handlers are held strongly and run in the order of subscription.</remarks>
public class Prop<T>
{
    protected MutableAttribute<T>? boundAttribute;
    protected Track track;

    public Prop()
        : this(default!) { }

    public Prop(T value, EventHandler<ValueChangeEventArgs<T>>? handler = null)
    {
        Value = value;
        ValueChanged = handler;
    }

    public event EventHandler<ValueChangeEventArgs<T>>? ValueChanged;

    public T Value { get; private set; }

    public static implicit operator T(Prop<T> prop) => prop.Value;

    public void AddValueChangedHandler(EventHandler<ValueChangeEventArgs<T>>? handler) => ValueChanged += handler;

    public void RemoveValueChangedHandler(EventHandler<ValueChangeEventArgs<T>>? handler) => ValueChanged -= handler;

    public void SetValue(T value)
    {
        boundAttribute?.Set(value);
        ApplyValue(value);
    }

    /// <summary>Tells neither the handlers nor the bound attribute.</summary>
    public void SetValueSilently(T value) => Value = value;

    public void RaiseValueChange() => OnValueChanged(new(Value, Value, raisedValue: true));

    /// <summary>Follows one value of the attribute and writes through to it from now on. Null unbinds.</summary>
    public void BindAttribute(MutableAttribute<T>? attribute, Track track)
    {
        boundAttribute?.RemoveListener<BaseAttributeChangeEvent<T>>(OnAttributeChanged);
        boundAttribute = attribute;
        this.track = track;
        if (attribute is null)
            return;

        attribute.AddListener<BaseAttributeChangeEvent<T>>(OnAttributeChanged);
        UpdateFromAttribute(attribute);
    }

    public override string ToString() => Value?.ToString() ?? "";

    protected void OnValueChanged(ValueChangeEventArgs<T> args) => ValueChanged?.Invoke(this, args);

    protected void ApplyValue(T value)
    {
        var change = new ValueChangeEventArgs<T>(Value, value);
        Value = value;
        OnValueChanged(change);
    }

    protected virtual void OnAttributeChanged(BaseAttributeChangeEvent<T> evt) => UpdateFromAttribute(evt.Attribute);

    /// <summary>Reads the bound attribute, whichever attribute reported the change.</summary>
    protected virtual void UpdateFromAttribute(Attribute<T> attribute)
    {
        switch (track, boundAttribute)
        {
            case (Track.Value, { } bound):
                ApplyValue(bound.Value!);
                break;
            case (Track.OriginalValue, { } bound):
                ApplyValue(bound.OriginalValue!);
                break;
            case (Track.ModValue, { } bound):
                ApplyValue(bound.ModValue!);
                break;
        }
    }
}
