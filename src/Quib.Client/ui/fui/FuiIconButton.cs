/*
 * Mirrors Visible onto both button and icon, and Enabled onto the button alone. Init only sets
 * values; the bindings made in OnCreate carry them to the widgets.
 */
namespace fhw.core.fui;

/// <summary>A button with an icon.</summary>
public class FuiIconButton : FuiClickableControl
{
    public const string TemplatePath = "Controls/IconButton";

    [Authored]
    public FuiSprite Icon = null!;

    [Authored]
    public bool DebugLog;

    /// <summary>
    /// Switches the scene object itself and leaves Visible as it is, so the two can differ.
    /// </summary>
    [NotCopied]
    public override bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public static FuiIconButton Create(Transform parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<FuiIconButton>.Create(TemplatePath, parent, localPosition);

    public FuiIconButton Init(object? data, bool enabled = true)
    {
        Data.SetValue(data);
        Enabled.SetValue(enabled);
        return this;
    }

    protected override void OnCreate()
    {
        // Assigned from right to left: the icon's own Visible is set first, then the button gets
        // the same value.
        bind(Visible, visible => Button.Enabled = Icon.Active = logged(nameof(Visible), visible));
        bind(Enabled, enabled => Button.IsEnabled = logged(nameof(Enabled), enabled));
    }

    private bool logged(string what, bool value)
    {
        if (DebugLog)
            Log.Info($"{Name}: {what} is {value}");
        return value;
    }
}
