namespace fhw.core.layout.itemlist;

/// <summary>A list item that is told when it gets another datum.</summary>
public class MonoListItem : Behaviour, IListItem
{
    [NotCopied]
    public virtual object? Data
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            dataChanged();
        }
    }

    public virtual bool Selected { get; set; }

    public virtual int Index { get; set; }

    protected virtual void dataChanged() { }
}
