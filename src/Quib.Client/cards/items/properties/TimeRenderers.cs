using FreeTypePlugin;

namespace jux.cards.items;

/// <summary>Draws a moment: once for a frozen one, otherwise again every <see cref="updateFrequency"/> seconds.</summary>
public abstract class TimeDataRenderer : Subscriber<TimeData>
{
    [Authored]
    public float updateFrequency = 1f;

    private Routine? updating;

    protected override void modelChanged()
    {
        StopRoutine(updating);
        updating = null;
        if (updateFrequency > 0f && !Model.IsFrozen)
            updating = StartRoutine(redraw());
        else
            dirtyUpdate();
    }

    protected abstract void dirtyUpdate();

    private IEnumerator redraw()
    {
        while (true)
        {
            dirtyUpdate();
            var next = Clock.Time + updateFrequency;
            while (Clock.Time < next)
                yield return null;
        }
    }
}

/// <summary>A moment as the player's own date.</summary>
public sealed class TimeAsDateRenderer : TimeDataRenderer
{
    [Authored]
    public FreeTypePluginTextArea text = null!;

    protected override void dirtyUpdate() => text.Text = Model.Timestamp.AsLocalTime.ToStandardString();
}
