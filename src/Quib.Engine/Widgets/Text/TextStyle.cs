namespace Quib.Engine.Widgets;

/// <summary>Which codes inside a text change its look instead of being shown.</summary>
public enum Markup
{
    None,

    /// <summary><c>[RRGGBB]</c> starts a colour and <c>[-]</c> ends it.</summary>
    ColorCodes,

    /// <summary><c>&lt;b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> with their closing tags.</summary>
    Tags,
}

/// <summary>Everything that decides where a text's characters go. A width or a line limit of 0 means no limit.</summary>
public readonly record struct TextStyle(Typeface Typeface, float Size)
{
    public float MaxWidth { get; init; }

    /// <summary>Text beyond the last allowed line is cut off with an ellipsis.</summary>
    public int MaxLines { get; init; }

    /// <summary>0 aligns the lines left, 0.5 centres them and 1 aligns them right.</summary>
    public float Alignment { get; init; }

    public float LineSpacing { get; init; } = 1f;

    public bool Bold { get; init; }

    public Markup Markup { get; init; }
}
