namespace jux.quests;

/// <summary>Shows its target for the quests that count in one kind of game, or, turned round, for those that do not.</summary>
public sealed class SetObjectStatusByChallengePlayMode : Subscriber<QuestDefinitionPlayerData>
{
    [Authored]
    public SceneObject target = null!;

    [Authored]
    public bool activeInPlaymode = true;

    [Authored]
    public MatchSetupTypes.Mode playMode;

    protected override void modelChanged() => target.SetActive(CountsIn(Model.QDefinition, playMode) == activeInPlaymode);

    /// <summary>Whether the quest counts in games of the mode; no quest counts in a game of no mode.</summary>
    public static bool CountsIn(QuestDefinition quest, MatchSetupTypes.Mode mode) =>
        mode switch
        {
            MatchSetupTypes.Mode.TrainerChallenge => quest.GameModes.Contains(QuestWire.Modes.TrainerChallenge),
            MatchSetupTypes.Mode.Versus => quest.GameModes.Contains(QuestWire.Modes.Versus),
            MatchSetupTypes.Mode.Tournament => quest.GameModes.Contains(QuestWire.Modes.Tournaments),
            _ => false,
        };
}
