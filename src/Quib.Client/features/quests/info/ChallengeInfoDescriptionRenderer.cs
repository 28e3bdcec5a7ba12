namespace jux.quests;

/// <summary>Writes what a quest asks and how it counts, in the quest's information popup.</summary>
public sealed class ChallengeInfoDescriptionRenderer : Subscriber<QuestDefinitionPlayerData>
{
    [Authored]
    public JuxFTPTextArea description = null!;

    protected override void modelChanged() => description.Text = Model.QDefinition.QuestInformation?.DisplayText ?? "";
}
