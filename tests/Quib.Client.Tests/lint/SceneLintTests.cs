using Quib.Engine.Linting;

namespace Quib.Client.Tests.lint;

public class SceneLintTests : ClientFixture
{
    [Fact]
    public void Every_scene_and_template_is_wired_completely()
    {
        var problems = new SceneLint().CheckAll(typeof(Finder).Assembly).Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
