/// <summary>A <see cref="DefaultTooltip"/> whose data is a text, set in the scene or by <see cref="TooltipString"/>.</summary>
public class StringTooltip : DefaultTooltip
{
    /// <summary>Shown when a tooltip has been given no text.</summary>
    public const string DefaultText = "tooltips.none";

    [Authored(Optional = true)]
    public string? _tooltipString;

    [Authored]
    public Align _TextAlign = Align.Center;

    public string TooltipString
    {
        get => Data as string ?? (string.IsNullOrEmpty(_tooltipString) ? DefaultText : _tooltipString);
        set
        {
            _tooltipString = value;
            Data = value;
        }
    }

    public Align TextAlign
    {
        get => _TextAlign;
        set
        {
            if (value == _TextAlign)
                return;

            _TextAlign = value;
            updateRenderer();
        }
    }

    public override object? Data
    {
        get => base.Data;
        set
        {
            if (value is null)
                _tooltipString = null;
            base.Data = value;
        }
    }

    protected override void OnStart()
    {
        if (Data is null && !string.IsNullOrEmpty(_tooltipString))
            Data = _tooltipString;
    }
}
