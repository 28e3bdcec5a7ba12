/*
 * Loads the source effect of each energy type from its template and checks that it bursts, uses
 * the type's palette colour and moves unlike the others.
 */
using System.Globalization;
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.attacks;

public sealed class SourceEffectTests() : CardSequenceFixture(Player1)
{
    /// <summary>
    /// The bounds go by the enum's numeric order: NoColor is left out and Water is the last one in,
    /// so a type numbered above Water is not tested.
    /// </summary>
    private static readonly VexlingTypes[] energyTypes =
    [
        .. Enum.GetValues<VexlingTypes>().Where(type => type is > VexlingTypes.NoColor and <= VexlingTypes.Water),
    ];

    [Fact]
    public void Each_type_sets_off_its_effect_with_a_glow_and_particles_of_its_own()
    {
        var looks = new HashSet<string>();
        foreach (var type in energyTypes)
        {
            var path = string.Format(CultureInfo.InvariantCulture, AttackKeys.SourceEffectFormat, type, type);
            var effect = Templates.Load(path);
            Assert.True(effect is not null, $"{type} has no effect at {path}.");
            var particles = effect.GetComponent<ParticleEmitter>()!;
            Assert.True(particles.Burst > 0);
            Assert.Contains(Palette.TypeColor(type), particles.StartColors);
            // The set drops repeats, so two types with equal figures make the count fall short;
            // colour is not part of the text.
            looks.Add(
                $"{particles.Speed} {particles.Gravity} {particles.Radius} {particles.Area} {particles.Drag} {particles.DegreesPerSecond} "
                    + string.Join(",", particles.SizeOverLife)
            );
        }
        Assert.Equal(energyTypes.Length, looks.Count);
    }
}
