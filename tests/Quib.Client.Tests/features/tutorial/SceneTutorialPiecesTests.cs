/*
 * Runs a three-step SceneTutorialModel past two scene pieces that read it from a
 * SubscriptionProvider on their parent. ShowDuringTutorialStep shows its marker only during the
 * step it targets, and SceneTutorialExemptCollider keeps its shield up while any step is current.
 * The model is filled before it is published, and each advance is followed by a frame so that both
 * pieces can catch up.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>What a scene shows for its tutorial: objects that stand only during their step, and a shield for as long as it runs.</summary>
public sealed class SceneTutorialPiecesTests : ClientFixture
{
    private readonly SceneTutorialModel model = new();
    private readonly SceneObject marker = new("Marker");
    private readonly SceneObject shield = new("Shield");

    public SceneTutorialPiecesTests()
    {
        model.UpdateWithNewTutorial("test", null, [new CalloutStep(null), new ClickStep(), new ClickStep()]);
        var provider = new SubscriptionProvider();
        // Marker and shield are created active, so finding them inactive before the first advance
        // shows that the pieces hide them. The target index 1 is the second step, the first
        // ClickStep.
        new SceneObject(
            "Scene",
            new SceneObject("During", marker).With(new ShowDuringTutorialStep { dependentObjects = [marker], stepTargets = [new(1)] }),
            new SceneObject("Shielded", shield).With(new SceneTutorialExemptCollider { clickShield = shield })
        )
            .With(provider)
            .Spawn();
        Step();
        provider.SetData(new DataComposition(model));
        Step();
    }

    private void advance()
    {
        model.Advance();
        Step();
    }

    [Fact]
    public void A_dependent_object_stands_only_while_its_step_is_current_and_the_shield_while_the_tutorial_runs()
    {
        // The tutorial is loaded but no step is current until the first Advance, so the shield is
        // down as well.
        Assert.Equal((false, false), (marker.ActiveSelf, shield.ActiveSelf));

        var seen = new List<(bool Marker, bool Shield)>();
        // Three advances go through steps 0, 1 and 2, and the fourth runs off the end. The marker
        // is up only after the second, at step 1, and the shield drops with the fourth.
        for (var step = 0; step < 4; step++)
        {
            advance();
            seen.Add((marker.ActiveSelf, shield.ActiveSelf));
        }

        Assert.Equal([(false, true), (true, true), (false, true), (false, false)], seen);
    }
}
