namespace ui.UIElementManager;

/// <summary>One setting or reaction that a collection stamps onto an object.</summary>
public abstract class UIStyle : Behaviour
{
    [Authored]
    public int VersionNumber;

    /// <summary>What starts or stops an effect.</summary>
    public enum EffectTrigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,

        /// <summary>Never fires.</summary>
        OnDoubleClick,
        OnLeftClick,
        OnStart,
        None,
    }

    public abstract void ApplyStyle(UIStyledObject uso);
}
