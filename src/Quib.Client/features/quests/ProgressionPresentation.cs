using System.Globalization;

namespace jux.quests;

/// <summary>
/// What the end-of-game views of a quest and of an affinity share: a bar that fills over a set time while sparks stream along it, the
/// sounds of its coming in, filling and going out, and a presentation that waits for the view to be shown when its entry arrives hidden.
/// </summary>
public abstract class ProgressionPresentation<T> : Subscriber<T>
    where T : class
{
    /// <summary>Streams along the bar while it fills.</summary>
    [Authored]
    public ParticleEmitter ParticleEffect = null!;

    public string questIntro_Aud = SoundIds.Notify;
    public string questOutro_Aud = SoundIds.Place;
    public string levelBarUpdate_Aud = SoundIds.Draw;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float progressBarAnimationTime = 1f;

    /// <summary>False while an entry has arrived that the hidden view has not yet presented.</summary>
    public bool modelChangedHandled { get; private set; } = true;

    private Routine? running;

    /// <summary>Sets the view up for <see cref="Subscriber{T}.Model"/>; null when the entry is not one for this view.</summary>
    protected abstract IEnumerator? present();

    protected override void modelChanged()
    {
        if (SceneObject.ActiveInHierarchy)
            begin();
        else
            modelChangedHandled = false;
    }

    protected override void onEnable()
    {
        if (!modelChangedHandled && Model is not null)
            begin();
    }

    /// <summary>
    /// Plays the filling sound and fills <paramref name="bar"/> from one fraction to another, sparks streaming meanwhile.
    /// </summary>
    protected IEnumerator fill(WidgetSlider bar, float from, float to)
    {
        Sounds.Play(levelBarUpdate_Aud);
        ParticleEffect.Play();
        bar.Value = from;
        var elapsed = 0f;
        while (elapsed < progressBarAnimationTime)
        {
            elapsed += Clock.DeltaTime;
            bar.Value = from + (to - from) * Math.Clamp(elapsed / progressBarAnimationTime, 0f, 1f);
            yield return null;
        }
        bar.Value = to;
        ParticleEffect.Stop();
    }

    protected static string number(int value) => value.ToString(CultureInfo.CurrentCulture);

    private void begin()
    {
        modelChangedHandled = true;
        if (present() is not { } routine)
            return;
        if (running is not null)
            StopRoutine(running);
        running = StartRoutine(routine);
    }
}
