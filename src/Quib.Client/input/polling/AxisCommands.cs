namespace fhw.core.input.commands;

/// <summary>Waits for a named input axis to cross a threshold.</summary>
public abstract class WaitForAxis(string axis, float pressThreshold) : Command
{
    public string Axis => axis;

    public float PressThreshold => pressThreshold;
}

/// <summary>Waits until an axis is at or above the threshold.</summary>
public sealed class WaitForAxisPress(string axis, float pressThreshold) : WaitForAxis(axis, pressThreshold)
{
    protected override IEnumerator execute()
    {
        while (InputAxes.Read(Axis) < PressThreshold)
            yield return null;
    }
}

/// <summary>Waits until an axis is at or below the threshold.</summary>
public sealed class WaitForAxisRelease(string axis, float pressThreshold) : WaitForAxis(axis, pressThreshold)
{
    protected override IEnumerator execute()
    {
        while (InputAxes.Read(Axis) > PressThreshold)
            yield return null;
    }
}

/// <summary>Waits until an axis has been pressed and released.</summary>
public sealed class WaitForAxisClick(string axis, float pressThreshold) : WaitForAxis(axis, pressThreshold)
{
    protected override IEnumerator execute() =>
        new WaitForAxisPress(Axis, PressThreshold).Then(new WaitForAxisRelease(Axis, PressThreshold));
}
