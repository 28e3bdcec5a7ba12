namespace jux.playmat;

/// <summary>
/// A list of the actions of one card, a row each, under the card's name: the player picks a row, or taps anywhere else to close the list
/// unless the list is forced or ignores such taps.
/// </summary>
public sealed class AttackSelect : Behaviour
{
    [Authored]
    public ActionSelector SelectorTemplate = null!;

    [Authored]
    public WidgetTable Table = null!;

    [Authored]
    public JuxFTPTextArea VexlingNameLabel = null!;

    [Authored]
    public SceneObject SelectionArrow = null!;

    [Authored]
    public ScrollPanel DragPanel = null!;

    [Authored(Optional = true)]
    public bool IgnoreAnyClick;

    [Authored(Optional = true)]
    public bool ForcedAction;

    private bool listening;

    public List<ActionSelector> Buttons { get; } = [];

    protected override void OnCreate()
    {
        SceneObject.SetActive(false);
        Table.Repositioned += TableRepositioned;
    }

    protected override void OnDestroyed()
    {
        Table.Repositioned -= TableRepositioned;
        stopListening();
    }

    /// <summary>Shows these actions of the card, in the order given; a picked row calls back with its action.</summary>
    /// <param name="canHardClose">Accepted for the callers' sake; a tap outside closes the list whatever it says.</param>
    public void SetAttacks(EntityComponent entity, IEnumerable<AttackInfo> actions, bool canHardClose, Action<AttackInfo> onSelection)
    {
        cleanup();
        SelectionArrow.SetActive(EntityUtil.IsActiveArea(PlaymatUtil.GetRootEntity(entity).Parent));
        VexlingNameLabel.Text = EntityUtil.IsPlayer(entity)
            ? ""
            : entity.Composition?.TryGetOne<EntityNameData>()?.Value?.DisplayText ?? "";
        foreach (var action in actions)
        {
            var row = InstantiateUtil.Instantiate(SelectorTemplate, Table.Transform, true);
            row.SetAction(entity, action, onSelection);
            Buttons.Add(row);
        }
        Table.RepositionNow = true;
        SceneObject.SetActive(true);
        StartRoutine(listenForTapsOutside());
    }

    public void Close() => cleanup();

    public void TableRepositioned() => DragPanel.ResetPosition();

    private IEnumerator listenForTapsOutside()
    {
        // The tap that opened the list must not close it.
        yield return null;
        if (ForcedAction || listening)
            yield break;
        MouseManager.Instance.AddListener<MouseManager.MouseUp>(anyClick);
        listening = true;
    }

    private void anyClick(MouseManager.MouseUp evt)
    {
        if (IgnoreAnyClick || MouseManager.IsMouseOver(Transform))
            return;
        PlaymatProvider.Find().abilitySelectArea.SetDisplayedEntity(null);
        cleanup();
    }

    private void cleanup()
    {
        foreach (var row in Buttons)
            row.SceneObject.Destroy();
        Buttons.Clear();
        SceneObject.SetActive(false);
        stopListening();
    }

    private void stopListening()
    {
        if (!listening)
            return;
        listening = false;
        if (Finder.TryFind<MouseManager>() is { Exists: true } mouse)
            mouse.RemoveListener<MouseManager.MouseUp>(anyClick);
    }
}
