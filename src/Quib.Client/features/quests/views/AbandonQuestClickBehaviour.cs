namespace jux.quests;

/// <summary>The abandon button of a quest view; it works only for a quest that may be abandoned.</summary>
public sealed class AbandonQuestClickBehaviour : Subscriber<QuestDefinitionPlayerData>
{
    [Authored]
    public ImageButton button = null!;

    public event EventHandler? AbandonQuestCallback;

    protected override void modelChanged() => button.IsEnabled = Model.QDefinition.IsAbandonable;

    public void OnClick() => AbandonQuestCallback?.Invoke(this, EventArgs.Empty);
}
