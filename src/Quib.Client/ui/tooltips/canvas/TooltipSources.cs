namespace fhw.core.ui.canvas.tooltips;

/// <summary>Supplies the data of its object's tooltip.</summary>
public abstract class TooltipSource : Behaviour, ITooltipSource
{
    private ulong version = 1;
    private bool isDirty;

    public object? Data => getData();

    public MonoBounds? Bounds => GetComponent<MonoBounds>();

    /// <summary>Rises by one at the first read after any number of changes.</summary>
    public virtual ulong Version
    {
        get
        {
            if (isDirty)
                (version, isDirty) = (version + 1, false);
            return version;
        }
    }

    protected abstract object? getData();

    protected void markDirty() => isDirty = true;

    protected sealed override void OnCreate() => awake();

    protected virtual void awake() { }
}

/// <summary>A tooltip given by a text key.</summary>
public class StringTooltipSource : TooltipSource
{
    [Authored]
    public string tooltipString = "";

    public string TooltipString => tooltipString;

    public void SetTooltipString(string key)
    {
        tooltipString = key;
        markDirty();
    }

    protected override object? getData() => tooltipString;
}

/// <summary>Has another text while its selectable cannot be used.</summary>
public class SelectableStringTooltipSource : StringTooltipSource
{
    [Authored]
    public string disabledTooltipString = "";

    protected override object? getData() => this.GetComponentOrThrow<Selectable>().IsInteractable ? tooltipString : disabledTooltipString;
}

/// <summary>Has another text while its toggle is off.</summary>
public class ToggleStringTooltipSource : StringTooltipSource
{
    [Authored]
    public string DisabledTooltipString { get; set; } = "";

    private CanvasToggle toggle => this.GetComponentOrThrow<CanvasToggle>();

    protected override void OnStart() => toggle.Changed.AddListener(markDirty);

    protected override object? getData() => toggle.IsOn ? tooltipString : DisabledTooltipString;
}
