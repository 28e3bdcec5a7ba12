using System.Collections;

namespace jux.ui;

/// <summary>A progress bar for work of unknown length: it creeps towards three quarters and never gets there.</summary>
public sealed class IndeterminateProgressBar : Behaviour
{
    /// <summary>The value that the bar approaches.</summary>
    [Authored]
    public float IndeterminateEnd = 0.75f;

    /// <summary>The share of the remaining way that the bar moves each frame.</summary>
    [Authored]
    public float Inertia = 0.1f;

    private Routine? creeping;

    private WidgetSlider slider => field ??= RequireComponent<WidgetSlider>();

    /// <summary>Starts again from empty.</summary>
    public void Reset()
    {
        Stop();
        creeping = StartRoutine(creep());
    }

    public void Stop()
    {
        StopRoutine(creeping);
        creeping = null;
    }

    protected override void OnStart() => Reset();

    private IEnumerator creep()
    {
        var value = slider.Value = 0f;
        while (true)
        {
            yield return null;
            value += (IndeterminateEnd - value) * Inertia;
            slider.Value = value;
        }
    }
}
