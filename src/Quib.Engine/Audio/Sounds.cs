using Quib.Engine.Assets;
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Audio;

/// <summary>
/// Plays sounds by id. An id without a definition plays the built-in resource <c>sounds/id</c>; if there is none, nothing happens.
/// Sounds belong to no scene and go on through scene loads.
/// </summary>
public static class Sounds
{
    public const string MasterCategory = "Master";
    public const string MusicCategory = "Music";
    public const string EffectsCategory = "Effects";

    /// <summary>The folder of the built-in resources that holds the clips.</summary>
    public const string ResourceFolder = "sounds";

    private static readonly Dictionary<string, SoundCategory> categories = [];
    private static readonly Dictionary<string, SoundDefinition> definitions = [];
    private static readonly List<PlayingSound> playing = [];
    private static PlayingSound? music;
    private static int alreadyRunning;

    static Sounds()
    {
        Reset();
        StaticState.OnReset(Reset);
        FrameLoop.Add(FramePhase.Input, () => alreadyRunning = playing.Count, order: int.MinValue);
        FrameLoop.Add(FramePhase.Audio, Advance);
    }

    /// <summary>Raised for each sound that is played, whether or not there is a device.</summary>
    public static event Action<PlayingSound>? Played;

    /// <summary>Raised with each id that had nothing to play.</summary>
    public static event Action<string>? Missed;

    public static IResolver? Resolver { get; set; }
    public static IEnumerable<PlayingSound> Playing => playing.Where(sound => sound.IsPlaying);

    /// <summary>What plays in the music slot, also while it fades out.</summary>
    public static PlayingSound? Music => music is { IsPlaying: true } ? music : null;

    /// <summary>Adds a category, or gives the one that has that name already.</summary>
    public static SoundCategory AddCategory(string name, string parent = MasterCategory) =>
        FindCategory(name) ?? (categories[name] = new SoundCategory(name, categories[parent]));

    public static SoundCategory? FindCategory(string name) => categories.GetValueOrDefault(name);

    /// <summary>The category's own volume; 0 for an unknown one.</summary>
    public static float GetCategoryVolume(string name) => FindCategory(name)?.Volume ?? 0f;

    public static void SetCategoryVolume(string name, float volume) => FindCategory(name)?.Volume = volume;

    public static void Define(params IEnumerable<SoundDefinition> sounds)
    {
        foreach (var sound in sounds)
            definitions[sound.Id] = sound;
    }

    /// <summary>Whether every variant of the id has a clip.</summary>
    public static bool CanPlay(string id) => DefinitionOf(id).Variants.All(variant => ClipOf(variant) is not null);

    public static PlayingSound? Play(string? id, float volume = 1f, float delay = 0f, float startTime = 0f) =>
        Start(id, asMusic: false, volume, delay, startTime);

    /// <summary>Plays a sound that follows an object.</summary>
    public static PlayingSound? Play(string? id, Transform parent) => Play(id, parent.Position, parent);

    public static PlayingSound? Play(string? id, Vector3 position, Transform? parent = null)
    {
        var sound = Play(id);
        sound?.Place(position, parent);
        return sound;
    }

    /// <summary>Loops a sound in the music slot. What was there stops, unless it is fading out already.</summary>
    public static PlayingSound? PlayMusic(string? id, float volume = 1f, float delay = 0f, float startTime = 0f)
    {
        if (Start(id, asMusic: true, volume, delay, startTime) is not { } next)
            return null;
        if (Music is { IsFadingOut: false } previous)
            previous.Stop();
        return music = next;
    }

    public static void StopMusic(float fadeSeconds = 0f) => Music?.Stop(fadeSeconds);

    public static bool IsPlaying(string id) => Playing.Any(sound => sound.Id == id);

    /// <summary>Stops every play of the id.</summary>
    public static void Stop(string id, float fadeSeconds = 0f)
    {
        foreach (var sound in Playing.Where(sound => sound.Id == id))
            sound.Stop(fadeSeconds);
    }

    public static void StopAll(float fadeSeconds = 0f) => playing.ForEach(sound => sound.Stop(fadeSeconds));

    /// <summary>Frees the clips that can be loaded again. What is playing plays on.</summary>
    public static void UnloadClips()
    {
        foreach (var variant in definitions.Values.SelectMany(sound => sound.Variants).Where(variant => variant.ClipReference.Length > 0))
        {
            variant.Clip?.DestroyNow();
            variant.Clip = null;
        }
    }

    private static PlayingSound? Start(string? id, bool asMusic, float volume, float delay, float startTime)
    {
        if (string.IsNullOrEmpty(id))
            return null;

        var definition = DefinitionOf(id);
        if (ClipOf(definition.NextVariant()) is not { } clip)
        {
            Missed?.Invoke(id);
            return null;
        }

        foreach (var oldest in Playing.Where(sound => sound.Id == id).SkipLast(definition.MaxAtOnce - 1))
            oldest.Stop();

        var category = AddCategory(definition.Category ?? (asMusic ? MusicCategory : EffectsCategory));
        var started = new PlayingSound(definition, clip.Waveform, category, definition.Loops || asMusic, delay, startTime)
        {
            Volume = volume,
        };
        playing.Add(started);
        Played?.Invoke(started);
        return started;
    }

    private static SoundDefinition DefinitionOf(string id) =>
        definitions.GetValueOrDefault(id) ?? (definitions[id] = new SoundDefinition(id));

    private static AudioClip? ClipOf(SoundVariant variant)
    {
        if (variant.Clip is { Exists: true })
            return variant.Clip;

        if (Resolver.StillExists())
            Resolver.Resolve(variant, context: null);
        else
            variant.Clip = Resources.Load<AudioClip>($"{ResourceFolder}/{variant.ClipReference}");
        return variant.Clip.OrNull();
    }

    private static void Advance()
    {
        // The frame's time passed before the sounds that were started in it.
        for (var index = 0; index < playing.Count; index++)
            playing[index].Advance(index < alreadyRunning ? Clock.UnscaledDeltaTime : 0f);
        playing.RemoveAll(static sound => !sound.IsPlaying);
    }

    private static void Reset()
    {
        StopAll();
        playing.Clear();
        definitions.Clear();
        categories.Clear();
        categories[MasterCategory] = new SoundCategory(MasterCategory, parent: null);
        AddCategory(MusicCategory);
        AddCategory(EffectsCategory);
        (music, Resolver, Played, Missed) = (null, null, null, null);
    }
}
