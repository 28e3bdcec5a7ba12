namespace fhw.core.layout.itemlist;

/// <summary>A list item that shows its datum as text, through the <see cref="StringRenderer"/> on its object.</summary>
public class ToStringListItem : Behaviour, IListItem
{
    private StringRenderer renderer = null!;
    private string? data;

    /// <summary>Reads back the text, not the object.</summary>
    [NotCopied]
    public virtual object? Data
    {
        get => data;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            renderer.Render(data = value.ToString());
        }
    }

    public virtual bool Selected { get; set; }

    public virtual int Index { get; set; }

    protected override void OnCreate() => renderer = this.GetComponentOrThrow<StringRenderer>();

    // A list gives an item its datum before the item starts.
    protected override void OnStart()
    {
        if (data is null)
            renderer.RenderDefault();
    }
}
