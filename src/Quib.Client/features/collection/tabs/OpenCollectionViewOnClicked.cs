namespace jux.collection;

/// <summary>A button beside a set's marquee that opens the collection on that set.</summary>
public sealed class OpenCollectionViewOnClicked : Subscriber<SetMarqueeData>
{
    [Authored]
    public ButtonBase button = null!;

    [Authored]
    public bool showUnowned = true;

    protected override void start()
    {
        base.start();
        button.Clicked.AddListener(handleViewInCollectionClicked);
    }

    protected override void onDestroy()
    {
        button.Clicked.RemoveListener(handleViewInCollectionClicked);
        base.onDestroy();
    }

    private void handleViewInCollectionClicked()
    {
        if (Model is not { } marquee)
            return;
        var showSet = new ChangeSceneCommand(SceneNames.Collection).Then(new ShowSetInCollectionCommand(marquee.Set, showUnowned));
        // From the shop, the collection offers the way back to the pack.
        if (SceneLoader.ActiveScene == SceneNames.Shop)
            showSet = showSet.Then(new OpenSetInCollectionCommand(marquee));
        showSet.Execute();
    }
}
