namespace jux.render.animation;

/// <summary>Drives one bool parameter of a state machine.</summary>
public abstract class ParameterSwitch : Behaviour
{
    [Authored]
    public string ParameterName = null!;

    /// <summary>By default the one on the same object.</summary>
    [Authored(Optional = true)]
    public Animator? Animator;

    private Animator animator => Animator ??= this.GetComponentOrThrow<Animator>();

    protected void write(bool value) => animator.SetBool(ParameterName, value);

    protected void flip() => animator.ToggleBool(ParameterName);

    protected bool passesFilters(Press press) => GetComponents<PressFilter>().TrueForAll(filter => filter.Matches(press));
}
