/*
 * Turns a card into the arguments that Illustrator needs and paints it as a scene, a portrait or
 * an empty habitat. Scene and Portrait use the same recipe, type name and growth, so both views of
 * a card agree.
 */
using Quib.Content.Art.Illustrations;

namespace Quib.Content.Art.Kit;

/// <summary>Paints the creature of a card, in the likeness that its family shares.</summary>
public static class Subjects
{
    public static void Scene(this SKCanvas canvas, SKRect frame, CreatureCard creature) =>
        Illustrator.Creature(canvas, frame, Recipe(creature), creature.Type.ToString(), Growth(creature));

    public static void Portrait(this SKCanvas canvas, SKRect frame, CreatureCard creature) =>
        Illustrator.Portrait(canvas, frame, Recipe(creature), creature.Type.ToString(), Growth(creature));

    /// <summary>The creature's habitat with nothing in it.</summary>
    public static void Home(this SKCanvas canvas, SKRect frame, CreatureCard creature) =>
        Illustrator.Landscape(canvas, frame, Recipe(creature).Habitat ?? Habitat.Meadow, creature.FamilyNumber % 10_000);

    private static CreatureRecipe Recipe(CreatureCard creature) => CreatureRecipe.Parse(creature.Art, creature.FamilyNumber % 1_000_000);

    /// <summary>
    /// Hit points are tested before the stage: a Basic creature with 140 gets 2, one with 90 gets
    /// 0, and an evolved one with 90 gets 1.
    /// </summary>
    private static int Growth(CreatureCard creature) =>
        creature.HitPoints switch
        {
            >= 140 => 2,
            >= 100 => 1,
            _ => creature.Stage == VexlingStage.Basic ? 0 : 1,
        };
}
