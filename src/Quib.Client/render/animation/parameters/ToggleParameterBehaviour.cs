namespace jux.render.animation;

/// <summary>A switch for events and code to throw.</summary>
public class ToggleParameterBehaviour : ParameterSwitch
{
    [Authored]
    public bool StartsActive;

    /// <summary>Setting it does not write the parameter.</summary>
    public bool IsActive { get; set; }

    public void Toggle() => SetParameter(!IsActive);

    public void SetParameter(bool isActive) => write(IsActive = isActive);

    protected override void OnCreate() => SetParameter(StartsActive);
}
