namespace jux.playmat;

/// <summary>
/// The playmat's own effects: a soft sparkle that stands in for an effect whose template is missing, and the five cheap effects of weak
/// devices, each a short burst of particles that the requester tints with the energy type of the effect it replaces.
/// </summary>
public static class PlaymatEffectTemplates
{
    public const string Default = "playmat/effects/Sparkle";
    public const string MinSpecDefault = "playmat/effects/cheap/Glint";
    public const string MinSpecHit = "playmat/effects/cheap/Hit";
    public const string MinSpecHeal = "playmat/effects/cheap/Heal";
    public const string MinSpecCoin = "playmat/effects/cheap/Coin";
    public const string MinSpecCondition = "playmat/effects/cheap/Condition";

    private const float Lifetime = 0.7f;

    [Template(Default)]
    private static SceneObject sparkle() =>
        burst("Sparkle", count: 18, speed: 1.6f, size: 0.12f, Palette.Chosen).With(new DestroyAfterDuration { Duration = 1f });

    [Template(MinSpecDefault)]
    private static SceneObject glint() => cheap("Glint", count: 10, speed: 1.2f, size: 0.1f);

    [Template(MinSpecHit)]
    private static SceneObject hit() => cheap("Hit", count: 24, speed: 3f, size: 0.14f);

    [Template(MinSpecHeal)]
    private static SceneObject heal() => cheap("Heal", count: 16, speed: 0.8f, size: 0.16f);

    [Template(MinSpecCoin)]
    private static SceneObject coin() => cheap("Coin", count: 12, speed: 2f, size: 0.1f);

    [Template(MinSpecCondition)]
    private static SceneObject condition() => cheap("Condition", count: 14, speed: 1f, size: 0.12f);

    private static SceneObject cheap(string name, int count, float speed, float size) =>
        burst(name, count, speed, size, Color.White).With(new MinSpecEffectColorTint(), new DestroyAfterDuration { Duration = 1f });

    private static SceneObject burst(string name, int count, float speed, float size, Color colour) =>
        new SceneObject(name).With(
            new ParticleEmitter
            {
                Burst = count,
                Lifetime = Lifetime,
                Speed = speed,
                Size = size,
                Color = colour,
                PlayAutomatically = true,
            }
        );
}
