/*
 * Checks that switching the pluses on hangs one copy of the template under each card part, in the
 * order of the parts and at the configured local position, and that switching them off removes the
 * copies.
 */
namespace Quib.Client.Tests.cards.render;

public sealed class CardMarkTests : CardRig
{
    [Fact]
    public void Each_part_of_a_card_gets_a_plus_mark_in_place_and_a_missing_look_leaves_none()
    {
        var plus = new SceneObject("Plus").AsTemplate();
        var parts = Enumerable.Range(0, 3).Select(part => new SceneObject($"Part{part}").Spawn()).ToList();
        var marks = new SceneObject("Marks")
            .With(new SetupCardPartsRelationshipDisplay { activePlusTemplate = plus, localPlusPosition = new(0f, 12f, -1f) })
            .Spawn()
            .GetComponent<SetupCardPartsRelationshipDisplay>()!;

        marks.ActivatePluses(true, parts);
        Assert.Equal(parts, marks.Pluses.Select(mark => mark.Transform.Parent!.SceneObject));
        Assert.All(marks.Pluses, mark => Assert.Equal(new Vector3(0f, 12f, -1f), mark.Transform.LocalPosition));

        marks.ActivatePluses(false, parts);
        // The marks are counted a frame later, so that their removal from the parts has taken
        // effect.
        Step();
        Assert.Empty(marks.Pluses);
        Assert.All(parts, part => Assert.Equal(0, part.Transform.ChildCount));
    }
}
