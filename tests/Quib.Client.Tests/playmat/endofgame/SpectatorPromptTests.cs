/*
 * Follows the spectator's end-of-game prompt through its two closing stages. A click on Done only
 * swaps the animator flags from show to done, and the match setup model stays registered.
 * AnimationFinished then removes that model, lowers the blackout and destroys the prompt.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class SpectatorPromptTests : ClientFixture
{
    [Fact]
    public void Done_closes_the_prompt_and_only_the_end_of_its_closing_leaves_the_match()
    {
        var models = Managers.GetComponent<FHWDataManager>()!;
        models.Add(new MatchSetupModel());
        var prompt = Templates.Load(EOGSpectatorPrompt.Template)!.Instantiate().GetComponent<EOGSpectatorPrompt>()!;
        prompt.SceneObject.Spawn();
        prompt.Initialize();
        Step();

        prompt.DoneButton.ReceiveClick();
        Step();

        Assert.False(prompt.Prompt.GetBool(EOGSpectatorPrompt.ShowParameter));
        Assert.True(prompt.Prompt.GetBool(EOGSpectatorPrompt.DoneParameter));
        Assert.True(models.HasKey(MatchSetupModel.Name));

        // Called by hand in place of the animation's end; until this call the match data must
        // survive.
        prompt.AnimationFinished();
        Step();

        Assert.False(models.HasKey(MatchSetupModel.Name));
        Assert.False(prompt.Blackout.GetBool(EOGSpectatorPrompt.ShowParameter));
        Assert.False(prompt.Exists);
        TakeErrors();
    }
}
