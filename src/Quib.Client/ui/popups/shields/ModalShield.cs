namespace jux.ui;

/// <summary>Covers the screen behind modal content, with the renderer and the collider of its object.</summary>
public sealed class ModalShield : MonoHideable
{
    private bool _show;
    private bool destroyed;

    [NotCopied]
    public override bool Show
    {
        get => _show;
        set
        {
            if (!destroyed)
                RequireComponent<Renderer>().Enabled = RequireComponent<Collider>().Enabled = _show = value;
        }
    }

    protected override void OnDestroyed() => destroyed = true;
}
