/*
 * Fills in a variant's clip from its reference, with Folder as an optional prefix: "Sfx" and "Hit"
 * load "Sfx/Hit". An empty reference is not looked up, but still gives the warning.
 */
namespace fhw.core.audio;

/// <summary>Loads the clips that the sound board's definitions only name.</summary>
public sealed class ResourceAudioResolver : Behaviour, IResolver
{
    [Authored(Optional = true)]
    public string Folder = "";

    public void Resolve(SoundVariant variant, object? context)
    {
        var reference = Folder.Length == 0 ? variant.ClipReference : $"{Folder}/{variant.ClipReference}";
        variant.Clip = variant.ClipReference.Length == 0 ? null : AssetResolver.Resolve<AudioClip>(reference, this);
        if (variant.Clip is null)
            Log.Warning($"There is no audio clip {reference}", this);
    }
}
