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

    public const string Asleep = "playmat/effects/conditions/Asleep";
    public const string Confused = "playmat/effects/conditions/Confused";
    public const string Paralyzed = "playmat/effects/conditions/Paralyzed";
    public const string ParalyzedKnockoutPlayer1 = "playmat/effects/conditions/ParalyzedKnockoutPlayer1";
    public const string ParalyzedKnockoutPlayer2 = "playmat/effects/conditions/ParalyzedKnockoutPlayer2";

    private const float Lifetime = 0.7f;
    private const float MarkPixels = 72f;
    private const float HaloPixels = 120f;

    /// <summary>Condition marks float above the card, away from its text.</summary>
    private const float MarkLift = 0.25f;

    /// <summary>The requester that plays the condition effects over the active creatures, as the match scene places it.</summary>
    public static SceneObject ConditionEffects() =>
        new SceneObject("ConditionEffects").With(
            new SpecialConditionEffectRequester
            {
                asleepTemplate = Templates.Load(Asleep)!,
                confusedTemplate = Templates.Load(Confused)!,
                paralyzedTemplate = Templates.Load(Paralyzed)!,
                paralyzedTemplate_Knockout_P1 = Templates.Load(ParalyzedKnockoutPlayer1)!,
                paralyzedTemplate_Knockout_P2 = Templates.Load(ParalyzedKnockoutPlayer2)!,
            }
        );

    [Template(Asleep)]
    private static SceneObject asleep() => mark("Asleep", "texticons/sleepy", Palette.Selectable);

    [Template(Confused)]
    private static SceneObject confused() => mark("Confused", "texticons/unsure", Palette.Chosen);

    [Template(Paralyzed)]
    private static SceneObject paralyzed() => mark("Paralyzed", "texticons/lightning_96", Palette.TypeColor(VexlingTypes.Lightning));

    [Template(ParalyzedKnockoutPlayer1)]
    private static SceneObject paralyzedKnockout1() => mark("ParalyzedKnockoutPlayer1", "texticons/lightning_96", Palette.MutedText);

    [Template(ParalyzedKnockoutPlayer2)]
    private static SceneObject paralyzedKnockout2() => mark("ParalyzedKnockoutPlayer2", "texticons/lightning_96", Palette.MutedText);

    /// <summary>A glowing mark lying over the card, above its picture.</summary>
    private static SceneObject mark(string name, string picture, Color glow) =>
        new SceneObject(
            name,
            BoardPrint
                .Flat(
                    "Mark",
                    Ui.Sprite(Sprites.Halo, HaloPixels, HaloPixels, glow.WithAlpha(0.8f)).Named("Halo"),
                    Ui.Picture(picture, MarkPixels, MarkPixels).Named("Picture").At(0f, 0f, -1f)
                )
                .At(0f, MarkLift, 0f)
        );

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
