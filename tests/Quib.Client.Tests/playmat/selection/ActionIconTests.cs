/*
 * Compares the sprite names that PlaymatActionData.IconSpriteName gives for different actions.
 * Names are compared only with each other, not with a literal, so renaming a sprite breaks nothing
 * as long as the same actions go on sharing it.
 */
namespace Quib.Client.Tests.playmat.selection;

public sealed class ActionIconTests
{
    [Theory]
    [InlineData(PlaymatActionData.Actions.ShowPlaymat, PlaymatActionData.Actions.ChooseActiveVexling)]
    [InlineData(PlaymatActionData.Actions.EvolveIZPlayAbility, PlaymatActionData.Actions.EvolveVexlingPlayAbility)]
    [InlineData(PlaymatActionData.Actions.EndTurn, PlaymatActionData.Actions.Continue)]
    [InlineData(PlaymatActionData.Actions.UseStadiumCard, PlaymatActionData.Actions.UseVexlingAbility)]
    public void Actions_that_mean_the_same_share_an_icon(PlaymatActionData.Actions action, PlaymatActionData.Actions same) =>
        Assert.Equal(PlaymatActionData.IconSpriteName(same), PlaymatActionData.IconSpriteName(action));

    [Fact]
    public void Attacking_retreating_and_cancelling_each_have_an_icon_of_their_own()
    {
        var icons = new[]
        {
            PlaymatActionData.Actions.UseVexlingAttack,
            PlaymatActionData.Actions.BaseRetreat,
            PlaymatActionData.Actions.Cancel,
        }
            .Select(PlaymatActionData.IconSpriteName)
            .Append(PlaymatActionData.IconSpriteName(PlaymatActionData.Actions.DefaultVexlingPlayAbility));
        // Four actions go in, so four distinct names mean that no two share one; a single shared
        // name would leave three.
        Assert.Equal(4, icons.Distinct().Count());
    }
}
