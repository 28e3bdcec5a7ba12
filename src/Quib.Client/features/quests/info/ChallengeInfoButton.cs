namespace jux.quests;

/// <summary>The small button on a quest that opens the quest's information popup over the screen.</summary>
public sealed class ChallengeInfoButton : Subscriber
{
    /// <summary>The popup, which is given this quest's composition.</summary>
    [Authored]
    public Transform ChallengeInfoPopupPrefab = null!;

    private ButtonDelegate button = null!;

    protected override void OnCreate()
    {
        button = this.GetComponentOrThrow<ButtonDelegate>();
        button.Triggered.AddListener(pressed);
    }

    protected override void onDestroy() => button.Triggered.RemoveListener(pressed);

    private void pressed()
    {
        // Once the player has read about the quest, its button no longer stands out on its own.
        Data?.TryGetOne<QuestPresentationData>()?.AlwaysShowViewInfo = false;
        // The popup reads a copy of the quest's composition, with a dialog model of its own for its close button.
        var composition = Data?.Clone() ?? new DataComposition();
        composition.Add(new PopupDialogModel(null, null, null, null, null));
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(ChallengeInfoPopupPrefab, isModal: true, composition);
    }
}
