/*
 * Setting IsModal switches the shield, and turning it on also drops the widget selection and the
 * focus.
 */
namespace jux.ui;

/// <summary>The place in a scene where queued dialogs appear.</summary>
public sealed class PopupArea : Behaviour
{
    public const string ShieldPath = "ModalShield";

    private IHideable? modalShield;

    [NotCopied]
    public bool IsModal
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                WidgetInput.Selected = null;
                Finder.TryFind<FocusManager>()?.RemoveFocus();
            }
            modalShield?.Show = value;
        }
    }

    protected override void OnCreate()
    {
        modalShield = Transform.GetComponentInterfaceByPathOrThrow<IHideable>(ShieldPath);
        IsModal = false;
        // Registered last, because this can show a waiting dialog at once, which needs the shield
        // found and sets IsModal anew.
        DialogQueue.RegisterArea(this);
    }
}
