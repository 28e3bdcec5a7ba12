namespace Quib.Client.Tests.lint;

/// <summary>
/// A root's camera draws every object on the layers that it sees, wherever it stands, so two roots on one screen that see a layer
/// both draw what stands on it, and both pick it.
/// </summary>
public sealed class RootLayerTests : ThemedFixture
{
    private sealed record Root(string Source, WidgetRoot Behaviour)
    {
        public override string ToString() => $"{Source}: {Behaviour.SceneObject.Path} (layers {Behaviour.Camera.LayerMask:X})";

        /// <summary>
        /// Whether another root draws a layer of this one's: the same piece, built by the same builder elsewhere too, is no other.
        /// </summary>
        public bool SharesALayerWith(Root other) =>
            other.Behaviour.SceneObject.Name != Behaviour.SceneObject.Name
            && (Behaviour.Camera.LayerMask & other.Behaviour.Camera.LayerMask) != 0;
    }

    /// <summary>
    /// A template opens over whatever screen is shown, beside the roots of the manager object, which outlive every scene; the roots of one
    /// scene stand beside each other and beside the manager object's.
    /// </summary>
    [Fact]
    public void A_root_that_may_share_the_screen_with_another_draws_no_layer_that_the_other_draws()
    {
        var managers = RootsOf("the manager object", jux.app.ManagerObject.Build());
        var templates = Templates.Paths.SelectMany(path => RootsOf($"template '{path}'", Templates.Load(path)!)).ToList();
        var scenes = SceneLoader.Names.Select(name => RootsOf($"scene '{name}'", [.. SceneLoader.Build(name)])).ToList();
        var shared = templates
            .SelectMany(
                (template, index) =>
                    managers
                        .Concat(templates.Skip(index + 1))
                        .Concat(scenes.SelectMany(roots => roots))
                        .Where(template.SharesALayerWith)
                        .Select(other => $"{template} and {other}")
            )
            .Concat(
                scenes.SelectMany(roots =>
                    roots.SelectMany(
                        (root, index) =>
                            roots.Skip(index + 1).Concat(managers).Where(root.SharesALayerWith).Select(other => $"{root} and {other}")
                    )
                )
            )
            .ToList();
        Assert.True(shared.Count == 0, $"These roots draw a layer in common:\n{string.Join('\n', shared)}");
    }

    private static List<Root> RootsOf(string source, params SceneObject[] trees) =>
        [
            .. trees
                .SelectMany(tree => tree.GetComponentsInChildren<WidgetRoot>(includeInactive: true))
                .Select(root => new Root(source, root)),
        ];
}
