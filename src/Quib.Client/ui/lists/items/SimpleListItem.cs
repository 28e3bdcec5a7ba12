namespace fhw.core.layout.itemlist;

/// <summary>A list item that hands its datum, a composition or one of its components, to the subscribers on and below its object.</summary>
public class SimpleListItem : Behaviour, IListItem
{
    [NotCopied]
    public virtual object? Data
    {
        get => provider.Data;
        set =>
            provider.SetData(
                value as DataComposition ?? ((DataComponent)(value ?? throw new ArgumentNullException(nameof(value)))).Composition
            );
    }

    public virtual bool Selected { get; set; }

    public virtual int Index { get; set; }

    private SubscriptionProvider provider => field ??= this.GetComponentOrThrow<SubscriptionProvider>();
}
