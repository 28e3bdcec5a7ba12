/*
 * Runs the scene linter over the client's scenes and templates and expects no problems, then
 * proves that the asset rules do find something by giving them pieces with made-up names.
 */
using Quib.Engine.Linting;

namespace Quib.Client.Tests.lint;

public class SceneLintTests : ThemedFixture
{
    /// <summary>
    /// Pieces are functions so that they are built inside the test, once the fixture is set up. The
    /// text is the part of the message that names the missing asset.
    /// </summary>
    public static TheoryData<string, Func<SceneObject>> MissingAssets =>
        new()
        {
            { "the text 'common.nonsense'", () => Ui.Button("common.nonsense") },
            { "no sprite 'nonsense'", () => Ui.Icon("nonsense") },
            { "no sprite 'nonsense'", () => Ui.Button("common.ok").Set<ImageButton>(button => button.HoverSprite = "nonsense") },
            { "the picture 'brand/nonsense'", () => Ui.Picture("brand/nonsense", 8, 8) },
            { "the sound 'nonsense'", () => Ui.Button("common.ok").With(new ButtonSound { Sound = "nonsense" }) },
        };

    private static SceneLint Lint => new SceneLint().AddAssetRules(L.Has, Skin.Atlas);

    [Fact]
    public void Every_scene_and_template_is_wired_completely()
    {
        var problems = Lint.CheckAll(typeof(Finder).Assembly).Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Assert.Single also fails on a second problem, so a piece may have nothing wrong but its one
    /// bad name.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingAssets), DisableDiscoveryEnumeration = true)]
    public void A_name_that_nothing_answers_to_is_reported(string expected, Func<SceneObject> piece) =>
        Assert.Contains(expected, Assert.Single(Lint.Check("test", Ui.Screen("Screen", piece())).Problems));
}
