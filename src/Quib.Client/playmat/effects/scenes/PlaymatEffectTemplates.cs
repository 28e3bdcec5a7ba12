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

    /// <summary>A ring that swells and fades where a revealed card is given to a target or taken back.</summary>
    public const string Associate = "playmat/effects/Associate";

    private const float RingSeconds = 0.6f;
    private const float RingPixels = 90f;
    private const float RingGrowth = 2.4f;

    // The ring is printed in pixels, so its clip swells it from the print's own scale, never from a scale of one.
    private const float RingScale = 1f / BoardPrint.PixelsPerUnit;

    /// <summary>The number that flies off a card that is hit or healed.</summary>
    public const string DamageNumber = "playmat/effects/DamageNumber";

    private const float Lifetime = 0.7f;

    private const string CheapBurstChild = "Dots";

    /// <summary>The dots of a cheap effect lie over the card's face and under the damage number that rises from it.</summary>
    private const float CheapLift = 0.2f;
    private const float NumberSeconds = 1.4f;
    private const float NumberRise = 0.9f;

    /// <summary>The number starts this high over the card's face, and rises from there.</summary>
    private const float NumberLift = 0.3f;

    /// <summary>Large enough to read at a glance across the board, over any card's picture.</summary>
    private static readonly TextLook number = new(TypeSize.Title * 2f, Palette.Text, IsDisplay: true, IsBold: true);

    private const float NumberWidth = 168f;
    private static readonly TextLook riderLook = new(TypeSize.Heading, Palette.Text, IsBold: true);

    /// <summary>
    /// The rider stands on a dark plate as wide as its words, as the board's other small labels stand on their discs, so that it reads
    /// as well over a pale card as over the cloth.
    /// </summary>
    private static readonly float riderPlateHeight = MathF.Ceiling(riderLook.LineHeight) + Space.Small;

    private const float RiderMargin = Space.Small;
    private const float PlateAlpha = 0.9f;
    private const float TextLift = 4f;

    /// <summary>The number stands on a plate of the same kind, a little taller than its line, as the rider does.</summary>
    private static readonly float numberPlateHeight = MathF.Ceiling(number.LineHeight) + Space.Small;

    /// <summary>The rider's plate hangs just under the number's.</summary>
    private static readonly float riderBelow = (numberPlateHeight + riderPlateHeight) / 2f + Space.Tiny;

    private const float NumberMargin = Space.Medium;
    private const float MarkPixels = 60f;
    private const float HaloPixels = 100f;

    /// <summary>Condition marks float above the card, away from its text.</summary>
    private const float MarkLift = 0.25f;

    /// <summary>
    /// Where a condition's mark stands on its card, in board units from the card's middle: just under the picture, below the burn and
    /// poison tokens and over the rules that the condition keeps the creature from. However the condition turns the card, that keeps it
    /// across the card from the damage counter and clear of the row of energy pips.
    /// </summary>
    private static readonly Vector3 markSpot = new(
        0f,
        0f,
        (PlaymatCardTemplates.PictureFoot - MarkPixels / 2f - Space.Medium) / BoardPrint.PixelsPerUnit
    );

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
                MarkSpot = markSpot,
            }
        );

    /// <summary>The number rises off the card and fades; its rider shows under it when a rider is set.</summary>
    [Template(DamageNumber)]
    private static SceneObject damageNumber()
    {
        var fly = new AnimationClip("Fly")
            .MoveY("Number", (0f, NumberLift), (NumberSeconds, NumberLift + NumberRise))
            .Fade("Number", (0f, 1f), (NumberSeconds * 0.7f, 1f), (NumberSeconds, 0f));
        var withRider = new AnimationClip("FlyWithRider")
            .Activate("Number/Flat/Rider", (0f, true))
            .MoveY("Number", (0f, NumberLift), (NumberSeconds, NumberLift + NumberRise))
            .Fade("Number", (0f, 1f), (NumberSeconds * 0.7f, 1f), (NumberSeconds, 0f));
        var text = Plated("Text", number, numberPlateHeight, NumberMargin, out var words);
        var rider = Plated("Rider", riderLook, riderPlateHeight, RiderMargin, out var riderWords).At(0f, -riderBelow, 0f).Inactive();
        var flat = BoardPrint.Flat("Flat", text, rider);
        var root = new SceneObject("DamageNumber", new SceneObject("Number", flat).At(0f, NumberLift, 0f));
        return root.With(
                out Animator animator,
                new Animator(
                    new AnimatorController()
                        .Parameter(NumericFlyText.RiderFlag, ParameterKind.Bool)
                        .Parameter(NumericFlyText.RiderTrigger, ParameterKind.Trigger)
                        .State(fly)
                        .To(withRider.Name, When.Trigger(NumericFlyText.RiderTrigger))
                        .State(withRider)
                )
            )
            .With(
                new NumericFlyText
                {
                    Text = words,
                    Rider = riderWords,
                    Animator = animator,
                    LongestAnimation = withRider,
                    DamageStyle = new() { TextColor = Palette.Danger },
                    HealStyle = new() { TextColor = Palette.Success },
                    DamageIncreaseStyle = new() { TextColor = Palette.Danger, RiderColor = Palette.Danger },
                    DamageDecreaseStyle = new() { TextColor = Palette.Danger, RiderColor = Palette.Selectable },
                }
            );
    }

    /// <summary>A line of the hit's words on a dark plate that keeps as wide as they are, drawn together as one.</summary>
    private static SceneObject Plated(string name, TextLook look, float height, float margin, out JuxFTPTextArea words)
    {
        var plate = Ui.Sprite(Sprites.Pill, NumberWidth, height, Palette.Night.WithAlpha(PlateAlpha));
        return new SceneObject(name, plate, Ui.TextArea(null, look, NumberWidth).Get(out words).At(0f, 0f, -TextLift)).With(
            new PlateFittedToWords
            {
                Label = words,
                Plate = plate.Transform,
                Margin = margin,
            },
            new RenderGroup { SortsAsOne = true }
        );
    }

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

    /// <summary>A glowing mark lying over the card, above its picture. Named apart from the condition, whose name the hint shows.</summary>
    private static SceneObject mark(string name, string picture, Color glow) =>
        new SceneObject(
            name + "Effect",
            BoardPrint
                .Flat(
                    "Mark",
                    Ui.Sprite(Sprites.Halo, HaloPixels, HaloPixels, glow.WithAlpha(0.8f)).Named("Halo"),
                    Ui.Picture(picture, MarkPixels, MarkPixels).Named("Picture").At(0f, 0f, -1f)
                )
                .At(0f, MarkLift, 0f)
        );

    [Template(Associate)]
    private static SceneObject associate()
    {
        var swell = new AnimationClip("Swell")
            .Scale("Ring", (0f, RingScale), (RingSeconds, RingScale * RingGrowth, Easing.OutCubic))
            .Fade("Ring", (0f, 1f), (RingSeconds, 0f, Easing.InSine));
        var ring = BoardPrint.Flat("Ring", Ui.Sprite(Sprites.Glow, RingPixels, RingPixels, Palette.Chosen));
        var root = burst("Associate", count: 12, speed: 1.2f, size: 0.1f, Palette.Chosen);
        ring.Transform.SetParent(root.Transform, keepWorldPose: false);
        return root.With(new ClipPlayer(swell) { PlayAutomatically = true }, new AnimatedEffectAsset());
    }

    [Template(Default)]
    private static SceneObject sparkle() =>
        burst("Sparkle", count: 18, speed: 1.6f, size: 0.12f, Palette.Chosen).With(new DestroyAfterDuration { Duration = 1f });

    [Template(MinSpecDefault)]
    private static SceneObject glint() => cheap("Glint", count: 16, speed: 1.4f, size: 0.55f);

    [Template(MinSpecHit)]
    private static SceneObject hit() => cheap("Hit", count: 30, speed: 2.4f, size: 0.7f);

    [Template(MinSpecHeal)]
    private static SceneObject heal() => cheap("Heal", count: 18, speed: 0.9f, size: 0.6f);

    [Template(MinSpecCoin)]
    private static SceneObject coin() => cheap("Coin", count: 14, speed: 1.8f, size: 0.5f);

    [Template(MinSpecCondition)]
    private static SceneObject condition() => cheap("Condition", count: 16, speed: 1.1f, size: 0.55f);

    /// <summary>
    /// Soft dots that spread flat over the card, above its face so that the card never hides them, and that cover what lies under
    /// them rather than add light to it, so that their tint reads as clearly on a pale card as on the dark cloth.
    /// </summary>
    private static SceneObject cheap(string name, int count, float speed, float size)
    {
        var dots = burst(CheapBurstChild, count, speed, size, Color.White).At(0f, CheapLift, 0f).Rotated(90f);
        dots.GetComponent<ParticleEmitter>()!.Material = ParticleMaterials.Puff;
        return new SceneObject(name, dots).With(new MinSpecEffectColorTint(), new DestroyAfterDuration { Duration = 1f });
    }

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
