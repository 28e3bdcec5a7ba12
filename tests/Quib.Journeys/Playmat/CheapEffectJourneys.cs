using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>With simplified effects chosen, an attack plays the light stand-ins in place of its own effects.</summary>
public sealed class CheapEffectJourneys
{
    /// <summary>
    /// Cut to the part after the last slash, since effects are matched by object name: "A/B/Hit"
    /// gives "Hit", and a path without a slash stays whole (-1 + 1 = 0).
    /// </summary>
    private static readonly string[] cheapEffects =
    [
        .. new[] { PlaymatEffectTemplates.MinSpecHit, PlaymatEffectTemplates.MinSpecDefault }.Select(path =>
            path[(path.LastIndexOf('/') + 1)..]
        ),
    ];

    [Fact]
    public void With_simplified_effects_an_attack_on_the_bench_flies_the_light_stand_in() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                GamePrefs.UseFallbackEffects.Set(true);
                var entities = board.Entities;
                var attacker = entities.Player1Zones.ActiveVexling!.Children[0];
                var defender = entities.Player2Zones.ActiveVexling!.Children[0];
                var benched = entities.Player2Zones.Bench!.Children[0];
                var requester = board.Scene.GetComponent<EffectRequester>()!;

                // A bolt: the stand-ins take the colour of lightning.
                var attack = AttackJourneys.Attack(
                    board,
                    attacker,
                    "Forked Bolt",
                    VexlingTypes.Lightning,
                    (defender, 20, false),
                    (benched, 10, false)
                );
                player.WaitUntil(() => requester.Instances.Any(cheap) || attack.Sequence.Completed);
                Assert.Contains(requester.Instances, cheap);
                player.Wait(0.15f);
                player.Screenshot("cheap-effect");
                player.WaitUntil(() => attack.Sequence.Completed);
                Assert.All(attack.Hits, hit => Assert.True(hit.Completed));
            },
            MatchScreens
        );

    /// <summary>
    /// Existence is tested first, so the name of an object that is gone is not read.
    /// </summary>
    private static bool cheap(PlaymatEffectInstance effect) =>
        effect.EffectObject.Exists && cheapEffects.Contains(effect.EffectObject.Name);
}
