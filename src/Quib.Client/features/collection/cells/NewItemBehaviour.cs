namespace jux.collection;

/// <summary>The marker on an item that the player has not looked at yet.</summary>
public sealed class NewItemBehaviour : Behaviour, ISceneObject
{
    [Authored]
    public SpriteWidget NewHint = null!;

    [Authored]
    public JuxFTPTextArea NewLabel = null!;

    /// <summary>The key of its word: the small ribbon's is short enough to keep clear of the creature in every language.</summary>
    [Authored]
    public string TextKey = CollectionItemTemplates.NewItemTextKey;

    /// <summary>Its clip must loop.</summary>
    [Authored]
    public ClipPlayer NewAnimation = null!;

    public Guid ArchetypeID { get; private set; }
    public bool Show { get; private set; }

    public void SetArchetypeID(Guid id) => ArchetypeID = id;

    public void SetShow(bool show)
    {
        Show = NewHint.Enabled = NewLabel.Enabled = show;
        if (show)
            NewAnimation.Play();
        else
            NewAnimation.Stop();
    }

    protected override void OnCreate()
    {
        SetShow(false);
        NewLabel.Text = L.LT(TextKey)!;
    }
}
