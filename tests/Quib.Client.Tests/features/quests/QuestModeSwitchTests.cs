/*
 * Checks SetObjectStatusByChallengePlayMode inside a spawned popup. The switch is built with a
 * mode and the answer it asks for, the quest reaches it through the popup's SubscriptionProvider,
 * and the result is read from the line's active flag. The quest is the same for all cases, so the
 * outcome depends on the switch's two settings alone.
 */
namespace Quib.Client.Tests.features.quests;

/// <summary>
/// The information popup shows a line for each kind of game that a quest counts in, or, turned round, for those it does not.
/// </summary>
public sealed class QuestModeSwitchTests : ClientFixture
{
    [Theory]
    [InlineData(MatchSetupTypes.Mode.Versus, true, true)]
    [InlineData(MatchSetupTypes.Mode.Tournament, true, false)]
    [InlineData(MatchSetupTypes.Mode.Tournament, false, true)]
    [InlineData(MatchSetupTypes.Mode.Versus, false, false)]
    [InlineData(MatchSetupTypes.Mode.NONE, true, false)]
    [InlineData(MatchSetupTypes.Mode.NONE, false, true)]
    public void A_line_shows_when_the_quest_counting_in_its_mode_is_what_it_asks_for(
        MatchSetupTypes.Mode mode,
        bool activeInPlaymode,
        bool shown
    )
    {
        var target = new SceneObject("Line");
        var provider = new SubscriptionProvider();
        new SceneObject(
            "Popup",
            target,
            new SceneObject("Switch").With(
                new SetObjectStatusByChallengePlayMode
                {
                    target = target,
                    playMode = mode,
                    activeInPlaymode = activeInPlaymode,
                }
            )
        ).With(provider).Spawn();
        Step();

        // Tournament is not among these modes, so a switch for it shows its line when
        // activeInPlaymode is false. NONE behaves like a mode that the quest lacks.
        var quest = new QuestDefinitionPlayerData
        {
            QDefinition = new QuestDefinition { GameModes = [QuestWire.Modes.Versus, QuestWire.Modes.TrainerChallenge] },
            CurrentProgress = new QuestProgress(),
        };
        provider.SetData(new DataComposition(quest));
        Step();

        Assert.Equal(shown, target.ActiveSelf);
    }
}
