namespace Quib.Engine.Widgets;

/// <summary>The messages that the toolkit sends to the object whose collider was hit, or to the selected object.</summary>
public static class WidgetMessages
{
    /// <summary>With a bool. Sent again after a release.</summary>
    public const string Hover = "OnHover";

    /// <summary>With a bool, for any button or finger.</summary>
    public const string Press = "OnPress";

    /// <summary>With a bool, for the left button or a finger.</summary>
    public const string LeftPress = "OnLeftPress";

    /// <summary>With a bool.</summary>
    public const string Select = "OnSelect";

    /// <summary>With a bool.</summary>
    public const string Tooltip = "OnTooltip";

    /// <summary>For any button or finger.</summary>
    public const string Click = "OnClick";
    public const string LeftClick = "OnLeftClick";
    public const string RightClick = "OnRightClick";

    /// <summary>After the second click.</summary>
    public const string DoubleClick = "OnDoubleClick";

    /// <summary>With the movement in screen pixels.</summary>
    public const string Drag = "OnDrag";

    /// <summary>With the scene object on which the drag began.</summary>
    public const string Drop = "OnDrop";

    /// <summary>With the wheel's delta.</summary>
    public const string Scroll = "OnScroll";

    /// <summary>With the text typed in this frame.</summary>
    public const string Input = "OnInput";

    /// <summary>With a key that went down or repeated.</summary>
    public const string Key = "OnKey";

    /// <summary>With a bool, from a check box.</summary>
    public const string Activate = "OnActivate";
}
