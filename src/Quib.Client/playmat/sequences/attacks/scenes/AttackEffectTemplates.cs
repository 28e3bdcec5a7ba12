/*
 * Builds the scene objects of attack effects, registered under the paths in the Template
 * attributes. The registered methods only pick a name, colour, type and damage band and pass them
 * to a builder such as hitBurst, glow or dome. A builder makes a root with the art beneath it and
 * adds the components that animate it, spray particles and remove it after a fixed time. Clips
 * address a child by name, so the string given to Scale and Fade has to equal the name of the
 * child that wraps the art.
 */
namespace jux.playmat;

/// <summary>
/// The effects of attacks: a burst on the card that is hit, in its type's colour and larger for more damage, that calls for the damage
/// number at its peak; an orb that flies along a path; a glow on a card that uses or receives an effect; shields and placed damage.
/// Each type's effects carry its energy symbol, so that colour never speaks alone.
/// </summary>
public static class AttackEffectTemplates
{
    /// <summary>
    /// Length of the flash and of each spark; the object itself stays 1.5 times as long, 0.9 s.
    /// </summary>
    private const float BurstSeconds = 0.6f;
    /// <summary>
    /// Seconds until the flash has swollen to its band's size, begins to fade and calls for the
    /// number. It has to stay between 0 and BurstSeconds, or the keyframes fall out of order.
    /// </summary>
    private const float NumberAt = 0.12f;
    private const float GlowSeconds = 0.7f;
    /// <summary>
    /// Shared by the glows, the charge, the landing and the dome, so a change here resizes them
    /// all.
    /// </summary>
    private const float GlowPixels = 220f;
    /// <summary>
    /// Matches the longest particle lifetime in sourceParticles, 1 s; a shorter value would remove
    /// a source glow while some of its particles still live.
    /// </summary>
    private const float SourceSeconds = 1f;
    private const float ChargeSeconds = 0.9f;
    /// <summary>
    /// Times both the peak of the glow and the event that raises the flag, so moving it also moves
    /// the moment at which the projectiles set off.
    /// </summary>
    private const float ChargePeak = 0.45f;
    private const float LandingSeconds = 0.6f;
    private const float FlashPixels = 360f;
    /// <summary>
    /// The symbol keeps this size whatever the halo around it: 72 of 128 pixels on an orb, 72 of
    /// 360 on a flash.
    /// </summary>
    private const float SymbolPixels = 72f;
    /// <summary>
    /// The orb doubles this for its halo, which gives 128 pixels.
    /// </summary>
    private const float OrbPixels = 64f;
    private const string SymbolSuffix = "_96";

    /// <summary>Particles of the three bands of damage: how many, how fast, how large.</summary>
    private static readonly (int Count, float Speed, float Size, float Flash)[] tiers =
    [
        (18, 2.2f, 0.12f, 1f),
        (30, 3.2f, 0.15f, 1.35f),
        (46, 4.4f, 0.18f, 1.8f),
    ];

    /// <summary>
    /// The attribute's second argument becomes tier, the index into tiers: 0 for the plain path, 1
    /// for medium and 2 for large.
    /// </summary>
    [TemplateForEachType("playmat/effects/{0}/{1}_hit", 0)]
    [TemplateForEachType("playmat/effects/{0}/{1}_hit_medium", 1)]
    [TemplateForEachType("playmat/effects/{0}/{1}_hit_large", 2)]
    private static SceneObject hit(VexlingTypes type, int tier) => hitBurst($"Hit{type}{tier}", type, tier);

    /// <summary>
    /// The hit without a type of its own: it borrows the Colorless symbol and colour and the
    /// smallest band.
    /// </summary>
    [Template(AttackKeys.DefaultHitEffect)]
    private static SceneObject plainHit() => hitBurst("Hit", VexlingTypes.Colorless, 0);

    [TemplateForEachType("playmat/effects/{0}/{1}_travel")]
    private static SceneObject travel(VexlingTypes type) => orb($"Travel{type}", Palette.TypeColor(type), type);

    /// <summary>
    /// Registered under the default path of PathEffectCommand itself, so renaming that constant
    /// moves the template along with it.
    /// </summary>
    [Template(PathEffectCommand.DefaultPath)]
    private static SceneObject plainTravel() => orb("Travel", Palette.Chosen, VexlingTypes.Colorless);

    [TemplateForEachType("playmat/effects/{0}/{0}_cast")]
    private static SceneObject cast(VexlingTypes type) => glow($"Cast{type}", Palette.TypeColor(type), type);

    /// <summary>
    /// Unlike cast, which is a plain glow of 0.7 s, this one lasts 1 s and adds the particles of
    /// its type.
    /// </summary>
    [TemplateForEachType("playmat/effects/{0}/{0}_touch_cast")]
    private static SceneObject castFrom(VexlingTypes type) => sourceGlow($"TouchCast{type}", type);

    /// <summary>
    /// The only template here that raises a flag through its clip; code that waits for the flag
    /// depends on this builder and not on a plain glow.
    /// </summary>
    [TemplateForEachType("playmat/effects/{0}/{0}_swap")]
    private static SceneObject swapCharge(VexlingTypes type) => charge($"Swap{type}", type);

    [TemplateForEachType("playmat/effects/{0}/{0}_swap_hit")]
    private static SceneObject swapHit(VexlingTypes type) => landing($"SwapHit{type}", type);

    [Template(AttackKeys.UntypedSourceEffect)]
    private static SceneObject plainCast() => glow("Cast", Palette.Chosen, VexlingTypes.Colorless);

    [TemplateForEachType("playmat/effects/{0}/{0}_touch")]
    private static SceneObject touch(VexlingTypes type) => glow($"Touch{type}", Palette.TypeColor(type), type);

    [Template(AttackKeys.UntypedTargetEffect)]
    private static SceneObject plainTouch() => glow("Touch", Palette.Selectable, VexlingTypes.Colorless);

    /// <summary>
    /// One look under three paths; the attribute's second argument arrives as the name and is all
    /// that differs between the objects.
    /// </summary>
    [Template(AttackKeys.PlayerShieldEffect, "PlayerShield")]
    [Template(AttackKeys.PileShieldEffect, "PileShield")]
    [Template(AttackKeys.ShieldEffect, "Shield")]
    private static SceneObject shield(string name) => dome(name, Palette.Selectable);

    /// <summary>
    /// Same ring and timing as the other shields; only the colour sets it apart.
    /// </summary>
    [Template(AttackKeys.DamageShieldEffect)]
    private static SceneObject damageShield() => dome("DamageShield", Palette.Danger);

    /// <summary>
    /// Built as a hit and not as a glow, because only hitBurst calls for the damage number. The
    /// smallest band is used whatever the amount.
    /// </summary>
    [Template(AttackKeys.PlacedDamageEffect, "PlacedDamage")]
    [Template(AttackKeys.ConditionDamageEffect, "ConditionDamage")]
    private static SceneObject placed(string name) => hitBurst(name, VexlingTypes.Colorless, 0);

    /// <summary>
    /// The three condition effects below borrow an energy type for colour and symbol: burn takes
    /// Fire, poison Psychic and confusion Fairy.
    /// </summary>
    [Template(AttackKeys.BurnDamageEffect)]
    private static SceneObject burn() => hitBurst("BurnDamage", VexlingTypes.Fire, 0);

    [Template(AttackKeys.PoisonDamageEffect)]
    private static SceneObject poison() => hitBurst("PoisonDamage", VexlingTypes.Psychic, 0);

    [Template(AttackKeys.ConfusionDamageEffect)]
    private static SceneObject confusion() => hitBurst("ConfusionDamage", VexlingTypes.Fairy, 0);

    /// <summary>
    /// Built from the dome, which carries no ShowFlyTextEvent, so this effect asks for no damage
    /// number.
    /// </summary>
    [Template(AttackKeys.NoDamageEffect)]
    private static SceneObject noDamage() => dome("NoDamage", Palette.MutedText);

    /// <summary>A flash with the type's symbol and a spray of sparks; at the flash's peak the damage number is asked for.</summary>
    private static SceneObject hitBurst(string name, VexlingTypes type, int tier)
    {
        // Tier has to be 0, 1 or 2; any other index throws.
        var (count, speed, size, flash) = tiers[tier];
        var colour = Palette.TypeColor(type);
        // In band 2 the flash grows from 0.4 to 1.8 in the first 0.12 s, then slowly to 2.16 at
        // 0.6 s while it fades. The number is thus called for at the end of the fast swell, while
        // the flash is still fully opaque.
        var clip = new AnimationClip(name)
            .Scale("Flash", (0f, 0.4f), (NumberAt, flash), (BurstSeconds, flash * 1.2f))
            .Fade("Flash", (0f, 1f), (NumberAt, 1f), (BurstSeconds, 0f))
            .Event(NumberAt, nameof(ShowFlyTextEvent.ShowFlyText));
        // The clip's event names a method of ShowFlyTextEvent, so that component sits on the same
        // object as the ClipPlayer. Without it the hit would show no number.
        return new SceneObject(name, new SceneObject("Flash", flat("Art", colour, type, FlashPixels))).With(
            new ShowFlyTextEvent(),
            new ClipPlayer(clip) { PlayAutomatically = true },
            new ParticleEmitter
            {
                Burst = count,
                Lifetime = BurstSeconds,
                Speed = speed,
                Size = size,
                Color = colour,
                PlayAutomatically = true,
            },
            new DestroyAfterDuration { Duration = BurstSeconds * 1.5f }
        );
    }

    /// <summary>The type's symbol in a glowing disc; the path moves it, so it lasts as long as a path may.</summary>
    private static SceneObject orb(string name, Color colour, VexlingTypes type) =>
        new SceneObject(name, flat("Orb", colour, type, OrbPixels * 2f)).With(
            new ParticleEmitter
            {
                Burst = 12,
                Lifetime = 0.4f,
                Speed = 0.6f,
                Size = 0.08f,
                Color = colour,
                PlayAutomatically = true,
            },
            new DestroyAfterDuration { Duration = 3f }
        );

    /// <summary>A glow that swells over a card and fades.</summary>
    private static SceneObject glow(string name, Color colour, VexlingTypes type)
    {
        // Reaches full opacity at 0.21 s and fades out by 0.7 s, swelling from 0.6 to 1.3 all the
        // while.
        var clip = new AnimationClip(name)
            .Scale("Glow", (0f, 0.6f), (GlowSeconds, 1.3f))
            .Fade("Glow", (0f, 0f), (GlowSeconds * 0.3f, 1f), (GlowSeconds, 0f));
        // The object is removed at the clip's last keyframe, when the glow is fully transparent,
        // so its end is not seen as a cut.
        return new SceneObject(name, new SceneObject("Glow", flat("Art", colour, type, GlowPixels))).With(
            new ClipPlayer(clip) { PlayAutomatically = true },
            new DestroyAfterDuration { Duration = GlowSeconds }
        );
    }

    /// <summary>
    /// The glow on a card whose effect sets off towards its targets, with particles that move as the type does: embers rise, drops
    /// fall, leaves turn as they drift, sparks crackle, motes of the mind draw inwards, shadow sinks and spreads, fairy light twinkles.
    /// </summary>
    private static SceneObject sourceGlow(string name, VexlingTypes type)
    {
        var colour = Palette.TypeColor(type);
        // Swells fast to 1.15 by 0.4 s and then only creeps to 1.25. It is opaque from 0.2 s,
        // holds near that until 0.6 s and is gone at 1 s.
        var clip = new AnimationClip(name)
            .Scale("Glow", (0f, 0.5f), (SourceSeconds * 0.4f, 1.15f, Easing.OutCubic), (SourceSeconds, 1.25f))
            .Fade("Glow", (0f, 0f), (SourceSeconds * 0.2f, 1f), (SourceSeconds * 0.6f, 0.9f), (SourceSeconds, 0f));
        var particles = sourceParticles(type, colour);
        // Set here once for whichever emitter the type gives; the arms of sourceParticles leave it
        // out, so a caller that forgets it gets an emitter not set to start by itself.
        particles.PlayAutomatically = true;
        return new SceneObject(name, new SceneObject("Glow", flat("Art", colour, type, GlowPixels))).With(
            new ClipPlayer(clip) { PlayAutomatically = true },
            particles,
            new DestroyAfterDuration { Duration = SourceSeconds }
        );
    }

    /// <summary>
    /// Times in these three tables run from 0 to 1 over a particle's own life, however long that
    /// is, and the values scale its size: a Fire ember of 0.16 ends at 0.032.
    /// </summary>
    private static readonly Keyframe<float>[] shrinking = [(0f, 1f), (1f, 0.2f)];
    /// <summary>
    /// Two flashes in one life, at a quarter and at three quarters; a Fairy mote of 0.14 peaks at
    /// about 0.2 and starts and ends at nothing.
    /// </summary>
    private static readonly Keyframe<float>[] twinkling = [(0f, 0f), (0.25f, 1.4f), (0.5f, 0.3f), (0.75f, 1.2f), (1f, 0f)];
    /// <summary>
    /// Three times as large at the end as at the start: a Darkness puff of 0.3 goes from 0.18 to
    /// 0.54.
    /// </summary>
    private static readonly Keyframe<float>[] spreading = [(0f, 0.6f), (1f, 1.8f)];

    /// <summary>
    /// Makes a new emitter on each call, which callers may therefore change. Each arm gets its
    /// motion from a few values. Water leaves upwards at up to 2.4 against a pull of 5, so it turns
    /// by 0.48 s at the latest and falls for the rest of its 0.6 to 0.9 s. Psychic starts on a ring
    /// of about 0.6 with negative speed and covers 0.4 to 0.56 inwards in 0.8 s, so it stops near
    /// the centre. Types without an arm of their own take the last one.
    /// </summary>
    private static ParticleEmitter sourceParticles(VexlingTypes type, Color colour) =>
        type switch
        {
            VexlingTypes.Fire => new ParticleEmitter
            {
                Burst = 26,
                Lifetime = (0.5f, 0.9f),
                Area = new Vector3(0.7f, 0.2f, 0f),
                Direction = (70f, 110f),
                Speed = (0.5f, 1.1f),
                Gravity = new Vector3(0f, 1.6f, 0f),
                Size = (0.08f, 0.16f),
                SizeOverLife = shrinking,
                StartColors = [colour, Color.Lerp(colour, Color.Yellow, 0.6f)],
            },
            VexlingTypes.Water => new ParticleEmitter
            {
                Burst = 22,
                Lifetime = (0.6f, 0.9f),
                Direction = (60f, 120f),
                Speed = (1.6f, 2.4f),
                Gravity = new Vector3(0f, -5f, 0f),
                Size = (0.07f, 0.12f),
                StartColors = [colour, Color.Lerp(colour, Color.White, 0.5f)],
            },
            VexlingTypes.Grass => new ParticleEmitter
            {
                Burst = 16,
                Lifetime = (0.7f, 1f),
                Radius = (0.3f, 0.5f),
                Speed = (0.2f, 0.4f),
                Gravity = new Vector3(0.3f, -0.4f, 0f),
                StartDegrees = (0f, 360f),
                DegreesPerSecond = (120f, 240f),
                Size = (0.12f, 0.18f),
                StartColors = [colour, Color.Lerp(colour, Color.Yellow, 0.35f)],
            },
            VexlingTypes.Lightning => new ParticleEmitter
            {
                Burst = 34,
                Lifetime = (0.15f, 0.35f),
                Speed = (3f, 5f),
                Drag = 6f,
                Size = (0.04f, 0.08f),
                StartColors = [colour, Color.White],
            },
            VexlingTypes.Psychic => new ParticleEmitter
            {
                Burst = 24,
                Lifetime = 0.8f,
                Radius = (0.55f, 0.65f),
                Speed = (-0.7f, -0.5f),
                DegreesPerSecond = (90f, 180f),
                Size = (0.08f, 0.12f),
                SizeOverLife = shrinking,
                StartColors = [colour, Color.Lerp(colour, Color.Magenta, 0.3f)],
            },
            VexlingTypes.Darkness => new ParticleEmitter
            {
                Burst = 14,
                Lifetime = (0.7f, 1f),
                Area = new Vector3(0.6f, 0.4f, 0f),
                Speed = (0.1f, 0.3f),
                Gravity = new Vector3(0f, -0.5f, 0f),
                Size = (0.2f, 0.3f),
                SizeOverLife = spreading,
                StartColors = [colour, Color.Lerp(colour, Color.Black, 0.5f)],
            },
            VexlingTypes.Fairy => new ParticleEmitter
            {
                Burst = 20,
                Lifetime = (0.6f, 1f),
                Area = new Vector3(0.9f, 0.9f, 0f),
                Speed = (0.05f, 0.15f),
                Size = (0.08f, 0.14f),
                SizeOverLife = twinkling,
                StartColors = [colour, Color.White],
            },
            VexlingTypes.Fighting => new ParticleEmitter
            {
                Burst = 20,
                Lifetime = (0.3f, 0.5f),
                Speed = (2.4f, 3.4f),
                Drag = 4f,
                Size = (0.12f, 0.18f),
                SizeOverLife = shrinking,
                StartColors = [colour],
            },
            VexlingTypes.Metal => new ParticleEmitter
            {
                Burst = 14,
                Lifetime = (0.5f, 0.8f),
                Speed = (0.8f, 1.2f),
                Drag = 2f,
                StartDegrees = (0f, 360f),
                DegreesPerSecond = (360f, 720f),
                Size = (0.1f, 0.14f),
                StartColors = [colour, Color.Lerp(colour, Color.White, 0.7f)],
            },
            VexlingTypes.Dragon => new ParticleEmitter
            {
                Burst = 24,
                Lifetime = (0.6f, 0.9f),
                Radius = (0.1f, 0.3f),
                Speed = (1f, 1.6f),
                DegreesPerSecond = (180f, 360f),
                Drag = 1.5f,
                Size = (0.1f, 0.15f),
                StartColors = [colour, Palette.TypeColor(VexlingTypes.Fire)],
            },
            _ => new ParticleEmitter
            {
                Burst = 14,
                Lifetime = (0.5f, 0.8f),
                Speed = (0.4f, 0.8f),
                Size = (0.08f, 0.12f),
                StartColors = [colour],
            },
        };

    /// <summary>
    /// The charge of a creature that sends its energy away: its type's glow gathers, and at the peak the clip raises the flag on which
    /// the projectiles set off.
    /// </summary>
    private static SceneObject charge(string name, VexlingTypes type)
    {
        var colour = Palette.TypeColor(type);
        // The glow draws in from 1.4 to 0.8 while it becomes opaque, both done at 0.45 s. There
        // the event fires, and the glow spreads to 1.2 and fades by 0.9 s.
        var clip = new AnimationClip(name)
            .Scale("Glow", (0f, 1.4f), (ChargePeak, 0.8f, Easing.OutCubic), (ChargeSeconds, 1.2f))
            .Fade("Glow", (0f, 0f), (ChargePeak, 1f), (ChargeSeconds, 0f))
            .Event(ChargePeak, nameof(SetFlagFromAnimEvent.Event_SetFlagTrue));
        var particles = sourceParticles(type, colour);
        particles.PlayAutomatically = true;
        // SetFlagFromAnimEvent holds the method that the clip's event names, so it has to be on
        // the object together with the ClipPlayer.
        return new SceneObject(name, new SceneObject("Glow", flat("Art", colour, type, GlowPixels))).With(
            new SetFlagFromAnimEvent(),
            new ClipPlayer(clip) { PlayAutomatically = true },
            particles,
            new DestroyAfterDuration { Duration = ChargeSeconds }
        );
    }

    /// <summary>Energy arriving on a card: its type's symbol swells in a ring of sparks and fades into the card.</summary>
    private static SceneObject landing(string name, VexlingTypes type)
    {
        var colour = Palette.TypeColor(type);
        // Starts fully opaque, unlike the other glows, which fade in: it swells to 1.2 by 0.18 s,
        // is still at 0.9 opacity at 0.3 s, then shrinks to 0.9 and is gone at 0.6 s.
        var clip = new AnimationClip(name)
            .Scale("Glow", (0f, 0.5f), (LandingSeconds * 0.3f, 1.2f, Easing.OutCubic), (LandingSeconds, 0.9f))
            .Fade("Glow", (0f, 1f), (LandingSeconds * 0.5f, 0.9f), (LandingSeconds, 0f));
        // The sparks live 0.36 s, 0.6 of the landing, so they are gone before the object is
        // removed.
        return new SceneObject(name, new SceneObject("Glow", flat("Art", colour, type, GlowPixels))).With(
            new ClipPlayer(clip) { PlayAutomatically = true },
            new ParticleEmitter
            {
                Burst = 20,
                Lifetime = LandingSeconds * 0.6f,
                Speed = 1.8f,
                Drag = 3f,
                Size = 0.1f,
                Color = colour,
                PlayAutomatically = true,
            },
            new DestroyAfterDuration { Duration = LandingSeconds }
        );
    }

    /// <summary>A ring that closes over a card and holds a moment.</summary>
    private static SceneObject dome(string name, Color colour)
    {
        // The ring closes from 1.6 to 1 in 0.25 s and then barely grows while it fades. The last
        // keyframes at 0.9 s and the duration of DestroyAfterDuration below belong together: a
        // longer clip needs a longer duration, or it is cut off.
        var clip = new AnimationClip(name)
            .Scale("Dome", (0f, 1.6f), (0.25f, 1f), (0.9f, 1.05f))
            .Fade("Dome", (0f, 0f), (0.2f, 0.9f), (0.9f, 0f));
        // The ring is drawn in full colour and the halo at 0.35 of it. There is no symbol here,
        // since a dome takes a colour and no type.
        return new SceneObject(
            name,
            new SceneObject(
                "Dome",
                BoardPrint.Flat(
                    "Art",
                    Ui.Sprite(Sprites.Ring, GlowPixels, GlowPixels, colour),
                    Ui.Sprite(Sprites.Halo, GlowPixels, GlowPixels, colour.WithAlpha(0.35f))
                )
            )
        ).With(new ClipPlayer(clip) { PlayAutomatically = true }, new DestroyAfterDuration { Duration = 0.9f });
    }

    /// <summary>
    /// Halo and symbol of one type, lifted by 0.3 from the parent's origin. The picture name is the
    /// type in lower case plus the suffix, as in fire_96, so a type passed here needs a picture of
    /// that name. The lift sits on the art itself, which is why builders with a clip wrap it in a
    /// child of its own and animate that.
    /// </summary>
    private static SceneObject flat(string name, Color colour, VexlingTypes type, float pixels) =>
        BoardPrint
            .Flat(
                name,
                Ui.Sprite(Sprites.Halo, pixels, pixels, colour.WithAlpha(0.85f)),
                Ui.Picture(TextIcons.Folder + type.ToString().ToLowerInvariant() + SymbolSuffix, SymbolPixels, SymbolPixels).At(0f, 0f, -1f)
            )
            .At(0f, 0.3f, 0f);
}
