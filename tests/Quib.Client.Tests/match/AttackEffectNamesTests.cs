/*
 * Pins how an attack's type and damage are turned into the name of its visual effect and of its
 * sound. Both use damage bands that change at 50 and 100, written as numbers for effects and as
 * words for sounds.
 */
namespace Quib.Client.Tests.match;

public sealed class AttackEffectNamesTests
{
    /// <summary>
    /// Damage 49 and 50, and 99 and 100, stand on either side of the band limits. A non-damaging
    /// action takes its own name and ignores type and damage, even at 120.
    /// </summary>
    [Theory]
    [InlineData(CardConstants.InteractionVisualizations.DamagingAction, VexlingTypes.Fire, 49, "attack_fire_1")]
    [InlineData(CardConstants.InteractionVisualizations.DamagingAction, VexlingTypes.Fire, 50, "attack_fire_2")]
    [InlineData(CardConstants.InteractionVisualizations.DamagingAction, VexlingTypes.Water, 99, "attack_water_2")]
    [InlineData(CardConstants.InteractionVisualizations.DamagingAction, VexlingTypes.Water, 100, "attack_water_3")]
    [InlineData(CardConstants.InteractionVisualizations.NonDamagingAction, VexlingTypes.Fire, 120, "NonDamagingAction")]
    public void An_attack_effect_is_named_by_its_type_and_the_band_of_its_damage_unless_it_does_no_damage(
        CardConstants.InteractionVisualizations visualization,
        VexlingTypes type,
        int damage,
        string name
    ) => Assert.Equal(name, AttackEffectNames.GetEffect(visualization, type, damage));

    /// <summary>
    /// NoColor at 120 would be in the heavy band, but without a type no band is added.
    /// </summary>
    [Theory]
    [InlineData(VexlingTypes.NoColor, 120, "attack_default")]
    [InlineData(VexlingTypes.Grass, 10, "attack_grass_light")]
    [InlineData(VexlingTypes.Grass, 50, "attack_grass_medium")]
    [InlineData(VexlingTypes.Grass, 100, "attack_grass_heavy")]
    public void An_attack_sound_is_named_by_its_type_and_band_and_one_without_a_type_has_the_default(
        VexlingTypes type,
        int damage,
        string name
    ) => Assert.Equal(name, AttackEffectNames.GetSoundForAttack(type, damage));
}
