/*
 * Checks that setting a layer through a whole tree does no needless work and still misses nothing.
 * SceneObject.HierarchyVersion stands still when the layer is the same and moves when one differs.
 * The theory then changes something below the root and sets the root's old layer again, which has
 * to reach the changed object.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Scenes;

/// <summary>A tree given one layer throughout, as the board gives each card its layer again in every frame.</summary>
public class LayerTests : SteppedEngine
{
    private const int Board = 3;
    private const int Zoom = 5;

    /// <summary>
    /// The texts are both the test names and the keys of the switch that makes the change.
    /// </summary>
    public static TheoryData<string> Changes => ["a child's own layer", "a child added", "a child moved in from another tree"];

    [Fact]
    public void Giving_a_tree_the_layer_it_has_changes_nothing_that_caches_follow()
    {
        var tree = new SceneObject("card", new SceneObject("face", new SceneObject("text"))).Spawn();
        tree.SetLayerRecursively(Board);
        var version = SceneObject.HierarchyVersion;
        tree.SetLayerRecursively(Board);
        tree.Children[0].Layer = Board;

        Assert.Equal(version, SceneObject.HierarchyVersion);
        tree.Children[0].Children[0].Layer = Zoom;
        Assert.NotEqual(version, SceneObject.HierarchyVersion);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_tree_given_its_layer_again_after_a_change_below_has_it_throughout(string change)
    {
        var tree = new SceneObject("card", new SceneObject("face", new SceneObject("text"))).Spawn();
        tree.SetLayerRecursively(Board);
        // The second call finds the tree as it should be, so the later one must not take that for
        // still true.
        tree.SetLayerRecursively(Board);
        var face = tree.Children[0];
        var changed = change switch
        {
            "a child's own layer" => face.Children[0],
            "a child added" => SceneObject.Create("pip", face.Transform),
            _ => SceneObject.Create("elsewhere", SceneObject.Create("other").Transform),
        };
        changed.Layer = Zoom;
        // Only the object made under "other" is moved in, and it already has the wrong layer when
        // it arrives.
        if (changed.Parent?.Name == "other")
            changed.Transform.SetParent(face.Transform, keepWorldPose: false);
        FrameLoop.Step();

        tree.SetLayerRecursively(Board);
        Assert.Equal(Board, changed.Layer);
    }

    [Fact]
    public void A_template_is_given_its_layer_throughout_every_time()
    {
        // This tree is never spawned, so its layers have to be followed without a live hierarchy.
        var template = new SceneObject("card", new SceneObject("face"));
        template.SetLayerRecursively(Board);
        template.Children[0].Layer = Zoom;
        template.SetLayerRecursively(Board);
        Assert.Equal(Board, template.Children[0].Layer);
    }
}
