namespace jux.playmat;

/// <summary>
/// The texts by which the attack presentation chooses its paths, anchors, group animations and effects, and the texts it shows. The
/// playmat scene registers its content under the same texts; what it lacks falls back to a plain path or effect.
/// </summary>
public static class AttackKeys
{
    public const int MediumDamage = 50;
    public const int HighDamage = 100;

    // The three bands of damage: effect suffixes, group animator triggers, and the keys that attack groups push.
    public const string LowStrength = "HitLow";
    public const string MediumStrength = "HitMedium";
    public const string HighStrength = "HitHigh";

    public const string DefaultDamageType = "Colorless";
    public const string LowSuffix = "_hit";
    public const string MediumSuffix = "_hit_medium";
    public const string HighSuffix = "_hit_large";
    public const string DefaultHitEffect = "playmat/effects/Hit";

    public const string ZoneTagSuffix = "Zone";
    public const string BenchVariantPrefix = "BenchVariant";

    public const string KnockoutTrigger = "Knockout";
    public const string AsleepKnockoutTrigger = "AsleepKnockout";
    public const string ParalyzedKnockoutTrigger = "ParalyzedKnockout";
    public const string ConfusedKnockoutTrigger = "ConfusedKnockout";

    /// <summary>The fall of a knocked-out card of the player's own, from the active place.</summary>
    public const string KnockoutFall = "KnockoutFall";
    public const string KnockoutFallStep = "Fall";

    public const string WeaknessRider = "match.hit.weakness";
    public const string ResistanceRider = "match.hit.resistance";
    public const string DamageIncreaseRider = "match.hit.raised";
    public const string DamageDecreaseRider = "match.hit.lowered";

    // Damage placed outside a hit.
    public const string PlacedDamageEffect = "playmat/effects/PlacedDamage";
    public const string NoDamageEffect = "playmat/effects/NoDamage";
    public const string BurnDamageEffect = "playmat/effects/BurnDamage";
    public const string ConfusionDamageEffect = "playmat/effects/ConfusionDamage";
    public const string PoisonDamageEffect = "playmat/effects/PoisonDamage";
    public const string ConditionDamageEffect = "playmat/effects/ConditionDamage";
    public const string PlacedHitTrigger = "Hit";

    // The side of the card that an effect's animation turns to.
    public const string Player1Trigger = "Player1";
    public const string Player2Trigger = "Player2";

    // Shields: the effects on one or several targets, and the tags of the flight to them.
    public const string PlayerShieldEffect = "playmat/effects/PlayerShield";
    public const string PileShieldEffect = "playmat/effects/PileShield";
    public const string DamageShieldEffect = "playmat/effects/DamageShield";
    public const string ShieldEffect = "playmat/effects/Shield";
    public const string TypedAttackerEffectFormat = "playmat/effects/{0}/{0}_cast";
    public const string ProjectileLaunch = "ProjectileLaunch";
    public const string Projectile = "Projectile";
    public const string AttackMotion = "AttackMotion";
    public const string ReleaseEvent = "Release";
    public const string StrikeEvent = "Strike";
    public const string ImpactEvent = "Impact";
    public const string DamageEvent = "Damage";
    public const string Entrance = "Entrance";
    public const string ReturnToActive = "ReturnToActive";
    public const string ReturnToActiveStep = "Return";
    public const string ActiveApproach = "ActiveApproach";
    public const string ActiveApproachMotion = "ActiveApproachMotion";
    public const string BenchApproach = "BenchApproach";
    public const string BenchApproachMotion = "BenchApproachMotion";
    public const string Withdraw = "Withdraw";
    public const string ApproachAnchorA = "ApproachOrigin";
    public const string ApproachAnchorB = "ApproachStrike";

    // Where a target lies, for the curve paths of projectiles.
    public const string ActiveLocation = "AtActive";
    public const string StadiumSideLocation = "AtStadiumSide";
    public const string LostZoneSideLocation = "AtLostZoneSide";
    public const string Player2FieldLocation = "AtPlayer2Field";
    public const string Player1FieldLocation = "AtPlayer1Field";
    public const string OwnBenchLocation = "AtOwnBench";

    // The end of an attack.
    public const string Cleanup = "Cleanup";

    // Energy sent from one card to others.
    public const string EnergySwapSourceFormat = "playmat/effects/{0}/{0}_swap";
    public const string EnergySwapHitFormat = "playmat/effects/{0}/{0}_swap_hit";
    public const string EnergySwapSource = "EnergySwap";
    public const string EnergySwapSourceStep = "Out";

    // The attack groups: the lift of player 1's attacker, one group key per variant, and the steps of their motions.
    public const string ToAbilitySelect = "ToAbilitySelect";
    public const string ToTargetSelect = "ToTargetSelect";
    public const string AllTargetsGroup = "AllTargetsAttack";
    public const string ActiveAndBenchGroup = "ActiveAndBenchAttack";
    public const string BenchGroup = "BenchAttack";
    public const string SingleActiveGroup = "ActiveAttack";
    public const string MultiBenchGroup = "MultiBenchAttack";
    public const string AttackStep = "Lunge";
    public const string ExitStep = "Exit";
    public const string BenchStrikeStep = "BenchStrike";
    public const string ActiveStrikeStep = "ActiveStrike";
    public const string BenchOriginAnchor = "BenchOrigin";
    public const string BenchStrikeAnchor = "BenchStrike";
    public const float AllTargetsHitSpacing = 0.05f;

    // An effect that travels from its source to its targets without damage.
    public const string EffectGroup = "SourceToTargets";
    public const string ActiveAreaKey = "ToActive";
    public const string StadiumAreaKey = "ToStadiumSide";
    public const string LostZoneAreaKey = "ToLostZoneSide";
    public const string Player2AreaKey = "ToPlayer2Field";
    public const string Player1AreaKey = "ToPlayer1Field";
    public const string StationaryKey = "Stationary";
    public const string SameSideFlag = "SameSide";
    public const string OpponentFlag = "Opponent";
    public const string DoneFlag = "Done";
    public const string SourceEffectFormat = "playmat/effects/{0}/{1}_touch_cast";
    public const string TargetEffectFormat = "playmat/effects/{0}/{1}_touch";
    public const string UntypedSourceEffect = "playmat/effects/Cast";
    public const string UntypedTargetEffect = "playmat/effects/Touch";

    /// <summary>
    /// No name: the game log then names the attacker's card as the source, and a card's way back to its place takes the plain path.
    /// </summary>
    public const string DefaultText = "";

    /// <summary>The band of an amount: up to 49, 50 to 99, and 100 or more.</summary>
    public static string StrengthTrigger(int amount) =>
        amount >= HighDamage ? HighStrength
        : amount >= MediumDamage ? MediumStrength
        : LowStrength;

    public static string StrengthSuffix(int amount) =>
        amount >= HighDamage ? HighSuffix
        : amount >= MediumDamage ? MediumSuffix
        : LowSuffix;

    /// <summary>The zone that a card lies in, by the unlocalized name of its parent.</summary>
    public static string ZoneTag(EntityComponent? parent) =>
        (parent?.Composition?.TryGetOne<EntityNameData>()?.UnlocalizedName ?? "") + ZoneTagSuffix;

    public static Stack<string> KnockoutFallStack()
    {
        var stack = new Stack<string>();
        stack.Push(KnockoutFall);
        stack.Push(KnockoutFallStep);
        return stack;
    }
}
