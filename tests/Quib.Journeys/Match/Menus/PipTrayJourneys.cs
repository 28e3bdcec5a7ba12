/*
 * Plays two scripted choices that gather energy in the pip tray, the price of a retreat and the
 * discard an attack asks for, and checks the tray as it is drawn. Each test opens a board,
 * attaches three energies, offers a choice that takes two and picks just one, so the tray is
 * measured while the choice is still open. The measurements compare boxes on the screen: the
 * tray's well, its prompt plate and the faces of the creatures. Attaching comes before the offer,
 * because the offer names the attached energies.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// The tests share no state: each row opens its own board and passes a Variant built from its
/// arguments. A new argument belongs in that Variant and in the screenshot's name, or two rows
/// would share one name.
/// </summary>
public sealed class PipTrayJourneys
{
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("en_US", 1280, 720)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("ru_RU", 1280, 720)]
    public void The_tray_of_chosen_energy_is_as_large_as_its_slots_keeps_clear_of_the_bench_and_sets_its_prompt_on_a_plate(
        string locale,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                // One number feeds the retreat attribute, the offer, the prompt and the expected
                // size of the tray. It must stay at 2 or more, since the spacing below is measured
                // between the first two slots.
                const int Cost = 2;
                if (locale == "ru_RU")
                    player.LaunchInRussian();
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(Cost));
                // Three energies for a price of two: the tray's size can then be told apart from
                // the number of energies on offer.
                var energy = ScriptedBoard.AttachEnergies(entities, active, Cost + 1);
                var replacement = entities.Player1Zones.Bench!.Children[0];
                ChoiceSteps.AttackTurn(entities, retreatCostFrom: energy, retreatPrice: Cost).Offer();
                player.Wait(0.5f);

                player.RetreatUpToItsCost(provider, active, replacement);
                player.Click(Target.With<ClickableObject>(card => card.Model == energy[0]));
                player.WaitUntil(() => provider.pipTray.Contains(energy[0]));
                // The prompt names the whole price, not what is left to pay: with one energy
                // already in the tray it still reads 2.
                player.WaitUntilShown(L.LT(MatchPrompts.RetreatCost)!.Replace(MatchPrompts.Count, $"{Cost}", StringComparison.Ordinal));
                player.Wait(1f);

                // The prompt stands over the board's print on a plate that holds all of its words.
                var label = (JuxFTPTextArea)provider.pipTray.label;
                var plate = provider.pipTray.labelPlate!.GetComponent<SpriteWidget>()!;
                Assert.True(plate.SceneObject.ActiveInHierarchy);
                // Both boxes are taken on the screen, and the comparison is strict on all four
                // sides: words that only touch the plate's edge fail.
                var (words, ground) = (CardFrames.WordsOnScreen(label), CardFrames.WidgetOnScreen(plate));
                Assert.True(
                    ground.XMin < words.XMin && ground.XMax > words.XMax && ground.YMin < words.YMin && ground.YMax > words.YMax,
                    $"the plate {ground} does not hold the words {words}"
                );

                // The size counts slots along the row first, then rows: (2, 1) for this price,
                // though three energies could be chosen.
                var fit = provider.pipTray.GetComponent<PipTrayWell>()!;
                Assert.Equal((Cost, 1), fit.Size);
                var well = CardFrames.QuadOnScreen(fit.well);
                // The creature passed as the replacement is left out; the tray must keep clear of
                // the others on the bench.
                foreach (var benched in entities.Player1Zones.Bench!.Children.Where(card => card != replacement))
                {
                    var face = CardFrames.FaceOnScreen(benched);
                    Assert.False(well.Overlaps(face), $"the tray {well} lies over a benched card at {face}");
                }
                // Two slots need no more than two places of the well and a margin around them.
                var slots = provider
                    .pipTray.Slots.Select(slot => CardFrames.BoardCamera(slot.SceneObject).WorldToScreenPoint(slot.Transform.Position))
                    .ToList();
                // The distance between the centres of neighbouring slots serves as the unit, so
                // the limits below hold at any window size. At a spacing of 80 the well must be
                // narrower than 240 and lower than 160.
                var spacing = MathF.Abs(slots[1].X - slots[0].X);
                Assert.True(well.Width < (Cost + 1f) * spacing, $"the tray is {well.Width} wide for slots {spacing} apart");
                Assert.True(well.Height < 2f * spacing, $"the tray is {well.Height} high for one row of slots {spacing} apart");
                // English and the width of 1280 add nothing to the name: "pip-tray" for that row,
                // "pip-tray-ru_RU-1024x768" for the smallest Russian one.
                player.Screenshot("pip-tray" + (locale == "en_US" ? "" : $"-{locale}") + (width == 1280 ? "" : $"-{width}x{height}"));
            },
            MatchScreens with
            {
                Variant = $"{locale}-{width}x{height}",
                Width = width,
                Height = height,
                TextsAtTheirOwnSize = true,
            }
        );

    /// <summary>
    /// With every energy on the Active it stands in the ability-select area above the tray; with energies on two creatures none is
    /// lifted, and the prompt reads away from the Active that stays in its place.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1440, true)]
    public void An_attack_that_discards_energy_asks_in_the_tray_for_that_many_by_the_attacks_name(int width, int height, bool spread) =>
        Journey.Play(
            player =>
            {
                const int Discarded = 2;
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var benched = entities.Player1Zones.Bench!.Children;
                // Three energies either way, two on the Active and one on the first benched
                // creature or all on the Active, so only their place differs between the rows.
                var energy = spread
                    ?
                    [
                        .. ScriptedBoard.AttachEnergies(entities, active, Discarded),
                        .. ScriptedBoard.AttachEnergies(entities, benched[0], 1),
                    ]
                    : ScriptedBoard.AttachEnergies(entities, active, Discarded + 1);
                player.Wait(0.5f);
                // Quoted and joined with commas, the IDs form the inside of the JSON array of
                // valid targets.
                var targets = string.Join(",", energy.Select(card => $"\"{card.EntityID}\""));
                // Serialized apart because the same prompt goes into the message twice, for the
                // selection and for its target. The count is written as a string, like the
                // attack's name.
                var prompt = System.Text.Json.JsonSerializer.Serialize(
                    new Dictionary<string, object>
                    {
                        [TextWire.ID] = MatchPrompts.DiscardEnergy,
                        [TextWire.Variables] = new Dictionary<string, object>
                        {
                            [TextWire.VarMap] = new Dictionary<string, string>
                            {
                                [MatchPrompts.Ability] = "Bonfire Night",
                                [MatchPrompts.Count] = $"{Discarded}",
                            },
                        },
                    }
                );
                // With three dollar signs only triple braces insert a value, so the JSON's own
                // braces stay as written. The number to select and the minimum are equal: one
                // energy does not complete the choice.
                var sent = ChoiceSteps
                    .Read<SelectionWithTargetsRequired>(
                        "SelectionWithTargetsRequired",
                        $$$"""
                        "prompt":{{{prompt}}},"targetType":"{{{SelectionWire.Kinds.Pick}}}","ignoreFirst":true,"forced":true,
                         "sourceID":"{{{active.EntityID}}}",
                         "targetMap":{"{{{active.EntityID}}}":[{"name":"{{{SelectionWire.Kinds.EntityList}}}","selected":true,
                         "validTargets":[{{{targets}}}],"numberToSelect":{{{Discarded}}},"minimumToSelect":{{{Discarded}}},
                         "forced":true,"targetPrompt":{{{prompt}}}}]}
                        """
                    )
                    .Offer();
                // The sentence is written out, so it must change along with the count and the
                // attack's name above. It appears only once both have been filled in.
                player.WaitUntilShown("Bonfire Night: choose 2 Energy to discard.");
                player.Wait(1f);

                var fit = provider.pipTray.GetComponent<PipTrayWell>()!;
                Assert.Equal((Discarded, 1), fit.Size);
                var well = CardFrames.QuadOnScreen(fit.well);
                var plate = CardFrames.WidgetOnScreen(provider.pipTray.labelPlate!.GetComponent<SpriteWidget>()!);
                Assert.Equal(spread, provider.abilitySelectArea.DisplayedEntity is null);
                // The Active is checked with the whole bench, and against the prompt's plate as
                // well as the tray.
                foreach (var creature in benched.Prepend(active))
                {
                    var face = CardFrames.FaceOnScreen(creature);
                    Assert.False(well.Overlaps(face), $"the tray {well} lies over a creature at {face}");
                    Assert.False(plate.Overlaps(face), $"the prompt {plate} lies over a creature at {face}");
                }
                player.Click(Target.With<ClickableObject>(card => card.Model == energy[0]));
                player.WaitUntil(() => provider.pipTray.Contains(energy[0]));
                // An answer sent too early gets a second to arrive before the check that none was
                // sent.
                player.Wait(1f);
                // One of two energies is chosen, so no answer may have gone out yet.
                Assert.Empty(sent);
                player.Screenshot("pip-tray-discard" + (spread ? "-spread" : "") + (width == 1280 ? "" : $"-{width}x{height}"));
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}" + (spread ? "-spread" : ""),
            }
        );
}
