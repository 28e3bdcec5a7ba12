/*
 * Effects asked for by key go through getInstance, which chooses a template, caches it in
 * resources and, unless it only preloads, has CreateInstance build the effect that AddInstance
 * then lists. From then on updateCards places the listed effects on each call and drops those
 * whose object is gone or whose path has run out. The start method finds the provider, the cache
 * and the device's limits; until it has run, tints come out white, templates are not cached and
 * only the player's setting brings in the cheap effects.
 */
namespace jux.playmat;

/// <summary>
/// Makes, caches, tints and places every effect of the playmat. Effects follow their card, run along a path or stay where they were put;
/// on weak devices, or when the player asks for simpler effects, five cheap effects tinted by energy type stand in for the others.
/// </summary>
public sealed class EffectRequester : RenderRequester
{
    /// <summary>Served when an effect's own template is missing.</summary>
    public const string DefaultFallbackKey = PlaymatEffectTemplates.Default;

    /// <summary>
    /// The first marker found in the key wins, with case respected, so a key holding both Damage
    /// and Coin gets the hit effect.
    /// </summary>
    private static readonly (string Marker, string Effect)[] minSpecEffects =
    [
        ("Damage", PlaymatEffectTemplates.MinSpecHit),
        ("Heal", PlaymatEffectTemplates.MinSpecHeal),
        ("Coin", PlaymatEffectTemplates.MinSpecCoin),
        ("Condition", PlaymatEffectTemplates.MinSpecCondition),
    ];

    /// <summary>
    /// The colours are functions because this table is static, while the provider is found only in
    /// start.
    /// </summary>
    private static readonly (string Word, Func<PlaymatProvider, Color> Colour)[] typeColours =
    [
        ("Fire", provider => provider.FireMinSpec),
        ("Water", provider => provider.WaterMinSpec),
        ("Dragon", provider => provider.DragonMinSpec),
        ("Metal", provider => provider.MetalMinSpec),
        ("Psychic", provider => provider.PsychicMinSpec),
        ("Fairy", provider => provider.FairyMinSpec),
        ("Colorless", provider => provider.ColorlessMinSpec),
        ("Grass", provider => provider.GrassMinSpec),
        ("Lightning", provider => provider.LightningMinSpec),
        ("Fighting", provider => provider.FightingMinSpec),
        ("Darkness", provider => provider.DarknessMinSpec),
    ];

    /// <summary>The three effects of a named match effect that are loaded before they are needed.</summary>
    private static readonly string[] preloadSuffixes = ["_hit", "_cast", "_travel"];
    private const string TypedEffectsFolder = "playmat/effects/";

    /// <summary>A match effect of a type: in the type's own folder, named after the type in lower case and the kind of effect.</summary>
    public static string TypedEffectPath(string type, string suffix) => $"{TypedEffectsFolder}{type}/{type.ToLowerInvariant()}{suffix}";

    [Authored]
    public bool Logging;

    private readonly List<PlaymatEffectInstance> instances = [];
    /// <summary>
    /// Collects removals during the loop in updateCards, because changing instances while it is
    /// enumerated would throw; it is empty again when the call ends.
    /// </summary>
    private readonly List<PlaymatEffectInstance> expired = [];
    private PlaymatProvider? provider;
    private ResourceLoader? resources;
    /// <summary>
    /// Set in start for a weak processor as well as for low memory.
    /// </summary>
    private bool lowMemory;

    public override int Layer => (int)jux.playmat.Layer.GameplayEffects;

    public IReadOnlyList<PlaymatEffectInstance> Instances => instances;

    public PlaymatEffectInstance GetInstance(string resourceKey, string fallback, bool overridePosition, bool minspec) =>
        getInstance(resourceKey, fallback, overridePosition, preload: false, caresAboutMinspec: minspec, unique: false)!;

    /// <summary>
    /// The key is its own fallback, so a missing template throws instead of being replaced.
    /// </summary>
    public PlaymatEffectInstance GetInstance(string resourceKey, bool overridePosition, bool minspec) =>
        getInstance(resourceKey, resourceKey, overridePosition, preload: false, caresAboutMinspec: minspec, unique: false)!;

    public PlaymatEffectInstance GetInstance(string resourceKey, string fallback) =>
        getInstance(resourceKey, fallback, overridePosition: false, preload: false, caresAboutMinspec: false, unique: false)!;

    public PlaymatEffectInstance GetUniqueEffect(string resourceKey, string fallback, bool overridePosition, bool minspec) =>
        getInstance(resourceKey, fallback, overridePosition, preload: false, caresAboutMinspec: minspec, unique: true)!;

    /// <summary>
    /// With preload true only the template is cached; with false an effect is also made and listed.
    /// </summary>
    public void PreloadInstance(string resourceKey, bool overridePosition, bool preload) =>
        getInstance(resourceKey, DefaultFallbackKey, overridePosition, preload, caresAboutMinspec: false, unique: false);

    /// <summary>The first energy type that the key names, in a fixed order, gives the tint; white means none.</summary>
    public Color GetColorForKey(string resourceKey)
    {
        // The match respects case: playmat/effects/Fire/fire_hit is recognised by its folder, not
        // by its lower-case last part.
        foreach (var (word, colour) in typeColours)
        {
            if (resourceKey.Contains(word, StringComparison.Ordinal))
                return provider is null ? Color.White : colour(provider);
        }
        return Color.White;
    }

    /// <summary>
    /// The new effect is not listed yet, so updateCards does not place it until AddInstance is
    /// called.
    /// </summary>
    public PlaymatEffectInstance CreateInstance(SceneObject resource, bool overridePosition, Color colorOverride)
    {
        var effect =
            InstantiateUtil.Instantiate(resource, null, true)
            ?? throw new InvalidOperationException($"The effect {resource.Name} could not be made.");
        var instance = new PlaymatEffectInstance(effect, overridePosition);
        // White stands for no tint and leaves the effect's own colours as they are.
        if (effect.GetComponent<MinSpecEffectColorTint>() is { } tint && colorOverride != Color.White)
            tint.SetColors(colorOverride);
        return instance;
    }

    public void AddInstance(PlaymatEffectInstance instance) => instances.Add(instance);

    public void RemoveInstance(PlaymatEffectInstance instance)
    {
        instances.Remove(instance);
        instance.EffectObject.OrNull()?.Destroy();
    }

    protected override void start()
    {
        provider = Finder.TryFind<PlaymatProvider>();
        resources = Finder.TryFind<ResourceLoader>();
        var minSpec = Finder.TryFind<MinSpecUtil>();
        if (minSpec is not null && (minSpec.IsLowRAMMinSpecDevice() || minSpec.IsCpuMinSpecDevice()))
        {
            PreloadInstance(PlaymatEffectTemplates.MinSpecDefault, overridePosition: false, preload: true);
            foreach (var (_, effect) in minSpecEffects)
                PreloadInstance(effect, overridePosition: false, preload: true);
            lowMemory = true;
        }
        else if (MatchSetupModel.Current is { } setup)
        {
            foreach (var name in setup.EffectPreloadNames)
            {
                // The name Fire, for example, loads fire_hit, fire_cast and fire_travel from
                // playmat/effects/Fire.
                foreach (var suffix in preloadSuffixes)
                    PreloadInstance(TypedEffectPath(name, suffix), false, true);
            }
        }
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        foreach (var instance in instances)
        {
            if (!instance.EffectObject.Exists)
            {
                expired.Add(instance);
                continue;
            }

            var transform = instance.EffectObject.Transform;
            // A followed card takes precedence over a path, and a path over the fixed transform.
            if (instance.FollowEntity is { } followed)
            {
                // With no entry for the card in this call, the effect keeps its last place and
                // Show is left as it was.
                if (followed.Composition is not { } card || !cards.TryGetValue(card, out var config))
                    continue;
                instance.Show = true;
                transform.Position = config.Transform.Position;
                if (instance.FollowRotation)
                    transform.Rotation = config.Transform.Rotation;
                if (instance.FollowScale)
                    transform.LocalScale = config.Transform.Scale;
            }
            else if (instance.PathAnimator is { } path)
            {
                instance.Show = true;
                path.GetTransformAtTime(instance.Age).ApplyToTransform(transform);
                // The end itself still counts: with a duration of 2, an age of exactly 2 stays. A
                // blocking effect stays listed past its end.
                if (!instance.Blocking && instance.Age > path.GetDuration())
                    expired.Add(instance);
            }
            else
                instance.FixedTransform.ApplyToTransform(transform);
        }

        foreach (var instance in expired)
        {
            instances.Remove(instance);
            // The path has a scene object of its own, which goes with the entry; the effect's
            // object is not touched here.
            instance.PathAnimator.OrNull()?.SceneObject.Destroy();
        }
        expired.Clear();
    }

    private PlaymatEffectInstance? getInstance(
        string resourceKey,
        string fallback,
        bool overridePosition,
        bool preload,
        bool caresAboutMinspec,
        bool unique
    )
    {
        var colour = Color.White;
        if (caresAboutMinspec && !unique && (lowMemory || GamePrefs.UseFallbackEffects.Value))
        {
            if (Logging)
                Log.Info($"A cheap effect stands in for {resourceKey}.");
            // The tint has to be taken before resourceKey is overwritten, since the new key no
            // longer comes from the requested effect.
            colour = GetColorForKey(resourceKey);
            // When no marker fits, Find returns an empty tuple whose Effect is null, so the
            // default cheap effect is used: playmat/effects/Fire/fire_hit goes this way, with the
            // tint for Fire.
            resourceKey =
                Array.Find(minSpecEffects, entry => resourceKey.Contains(entry.Marker, StringComparison.Ordinal)).Effect
                ?? PlaymatEffectTemplates.MinSpecDefault;
        }

        var template = resources is not null && resources.Contains(resourceKey) ? resources[resourceKey] as SceneObject : null;
        if (template is null)
        {
            template = Templates.Load(resourceKey);
            if (template is null && !unique)
            {
                Log.Warning($"The effect {resourceKey} is missing; {fallback} is shown instead.", this);
                template = Templates.Load(fallback);
            }
            if (template is null)
                throw new InvalidOperationException($"Neither the effect {resourceKey} nor its fallback {fallback} exists.");
            // A fallback is stored under the key that was asked for, so later requests find it
            // there without another load or warning.
            resources?.Add(resourceKey, template);
        }

        if (preload)
            return null;

        var instance = CreateInstance(template, overridePosition, colour);
        AddInstance(instance);
        return instance;
    }
}
