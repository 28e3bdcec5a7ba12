/*
 * Builds effect and sound names from an attack's energy type and damage, putting both through the
 * same two thresholds so that picture and sound change band together.
 */
using System.Globalization;

namespace fhw.core.match;

/// <summary>The names of an attack's effect and of its sound, by its energy type and the band of its damage.</summary>
public static class AttackEffectNames
{
    public const string EffectFormat = "attack_{0}_{1}";
    public const string SoundFormat = "attack_{0}_{1}";
    public const string DefaultSound = "attack_default";
    public const string LowSound = "light";
    public const string MediumSound = "medium";
    public const string HighSound = "heavy";

    /// <summary>
    /// Both thresholds are inclusive and the higher is tested first, so this one must stay below
    /// HighDamage or the middle band vanishes.
    /// </summary>
    private const int MediumDamage = 50;
    private const int HighDamage = 100;

    /// <summary>
    /// Other visualizations give their enum name unchanged, ignoring type and damage.
    /// </summary>
    public static string GetEffect(CardConstants.InteractionVisualizations visualization, VexlingTypes attackType, int damage) =>
        visualization == CardConstants.InteractionVisualizations.DamagingAction
            ? getAttackEffectName(attackType, damage)
            : visualization.ToString();

    /// <summary>
    /// Damage 49 gives band 1, 50 gives 2 and 100 gives 3; invariant lowercasing keeps the name the
    /// same under every culture.
    /// </summary>
    public static string getAttackEffectName(VexlingTypes attackType, int damage) =>
        string.Format(
            CultureInfo.InvariantCulture,
            EffectFormat,
            attackType.ToString().ToLowerInvariant(),
            damage >= HighDamage ? 3
                : damage >= MediumDamage ? 2
                : 1
        );

    /// <summary>
    /// NoColor is answered first, whatever the damage.
    /// </summary>
    public static string GetSoundForAttack(VexlingTypes damageType, int damage) =>
        damageType == VexlingTypes.NoColor
            ? DefaultSound
            : string.Format(
                CultureInfo.InvariantCulture,
                SoundFormat,
                damageType.ToString().ToLowerInvariant(),
                damage >= HighDamage ? HighSound
                    : damage >= MediumDamage ? MediumSound
                    : LowSound
            );
}
