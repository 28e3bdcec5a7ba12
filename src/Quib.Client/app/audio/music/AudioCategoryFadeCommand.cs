/*
 * Fades a category's volume frame by frame, and can supply the fade that undoes it. The start
 * volume is read only when the command runs, so GetCompanionFade is meaningful only after that.
 */
namespace jux.app;

/// <summary>Moves a category's volume evenly to a target.</summary>
public sealed class AudioCategoryFadeCommand(string category, float targetVolume, float duration) : Command
{
    private float startVolume;

    public bool Interrupted { get; set; }

    /// <summary>The fade back to where this one started.</summary>
    public AudioCategoryFadeCommand GetCompanionFade(float companionDuration) => new(category, startVolume, companionDuration);

    protected override IEnumerator execute()
    {
        startVolume = Sounds.GetCategoryVolume(category);
        for (float elapsed = 0f, progress = 0f; !Interrupted && progress < 1f; )
        {
            elapsed += Clock.DeltaTime;
            // Also covers a duration of 0, which would otherwise divide by zero. From 0.8 to 0.4
            // over 2 seconds, 0.5 elapsed gives progress 0.25 and volume 0.7.
            progress = elapsed >= duration ? 1f : elapsed / duration;
            Sounds.SetCategoryVolume(category, float.Lerp(startVolume, targetVolume, progress));
            yield return null;
        }
    }
}
