namespace jux.ui;

/// <summary>Sets a flag of an animator whenever the button delegate on its object fires.</summary>
public sealed class UIButtonAnimController : Behaviour
{
    [Authored]
    public Animator Animator = null!;

    [Authored]
    public string Parameter = "";

    [Authored]
    public bool Value = true;

    private ButtonDelegate? button;

    protected override void OnStart() => (button = RequireComponent<ButtonDelegate>()).Triggered.AddListener(apply);

    protected override void OnDestroyed() => button?.Triggered.RemoveListener(apply);

    private void apply() => Animator.SetBool(Parameter, Value);
}
