namespace jux.playmat;

/// <summary>
/// What the item list knows of a row of the rewards tab. An engine object handed in as data is a template that is shown inside the
/// row, once; any other datum leaves the row as it is, for the row's record reaches its renderers by name.
/// </summary>
public abstract class EndGameRewardsListItem : Behaviour, IListItem
{
    public SceneObject? template { get; private set; }
    public SceneObject? inst { get; private set; }

    [NotCopied]
    public object? Data
    {
        get => template;
        set
        {
            if (template is not null || value is not SceneObject given)
                return;
            template = given;
            inst = given.Instantiate(Transform.Position, Quaternion.Identity);
            inst.Transform.SetParent(Transform, keepWorldPose: false);
            inst.Transform.ResetLocalPose();
        }
    }

    public bool Selected { get; set; }

    public int Index { get; set; }
}
