namespace jux.code.jux.gameModules.canvasTEST.general;

/// <summary>Lets a canvas control drop its selected look and the selection itself.</summary>
public sealed class ClearAnimatorAndSelectedOnSelect : Behaviour
{
    [Authored]
    public Animator Animator = null!;

    [Authored]
    public string ParamToClear = "selected";

    public void Event_ClearAnimatorStatus()
    {
        Animator.SetBool(ParamToClear, false);
        StartRoutine(deselect());
    }

    private static IEnumerator deselect()
    {
        while (EventSystem.Current is { IsSelecting: true })
            yield return null;

        EventSystem.Current?.Select(null);
    }
}
