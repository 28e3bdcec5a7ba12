/*
 * Copies the slider's value into one animator parameter every frame. OnCreate hashes the name and
 * looks the parameter up; if that or the slider is missing, it logs an error and disables the
 * component, so OnFrame can count on both.
 */
namespace fhw.core.widgets.slider;

/// <summary>Mirrors a slider in a parameter of the animator on this object.</summary>
public sealed class AnimateSliderValue : Behaviour
{
    [Authored]
    public CanvasSlider slider = null!;

    [Authored]
    public string propertyName = "value";

    private Animator animator = null!;
    private int propertyHash;
    private AnimatorParameter? property;

    protected override void OnCreate()
    {
        propertyHash = Animator.Hash(propertyName);
        // Also assigns the animator field through the out argument.
        property = this.GetComponentOrThrow(out animator).GetProperty(propertyHash);
        if (slider.Exists() && property is not null)
            return;
        Log.Error(slider.Exists() ? $"The animator has no parameter \"{propertyName}\"." : $"{Name} has no slider to follow.", this);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // An Int parameter gets the nearest whole number, with halves going to the even one: 2.5
        // gives 2 and 3.5 gives 4.
        if (property!.Kind == ParameterKind.Int)
            animator.SetInt(propertyHash, (int)MathF.Round(slider.Value));
        else
            animator.SetFloat(propertyHash, slider.Value);
    }
}
