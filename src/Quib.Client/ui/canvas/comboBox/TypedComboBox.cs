/*
 * Builds one node per item under DropDownList and tracks the choice and the open state. Selecting
 * the box opens the list; selecting a node runs handleSelect, which stores the choice, raises
 * onSelectChanged and closes. IsOpen is the state that counts: opening shows the list at once,
 * while closing leaves the hiding to ShowValue. OnFrame closes the list once the selection is on
 * neither the box nor a node.
 */
namespace fhw.core.ui.canvas;

/// <summary>A combo box of typed items. It opens when selected and closes when the selection goes elsewhere.</summary>
public abstract class TypedComboBox<T> : ComboBox
{
    [Authored]
    public RectTransform DropDownList = null!;

    [Authored]
    public bool zeroOutNewNodes = true;

    /// <summary>
    /// Runs parallel to nodes: AddItem and ClearItems change both, so an index means the same item
    /// in each.
    /// </summary>
    private readonly List<T> nodeData = [];
    private readonly List<SceneObject> nodes = [];
    private T? selectedData;
    /// <summary>
    /// The frame in which a selection last opened the list; OnPointerDown compares against it.
    /// </summary>
    private int selectFrame = -1;

    public bool IsOpen { get; private set; }

    protected abstract ComboBoxNode<T> nodeTemplate { get; }

    protected abstract IView<T> selectedRenderer { get; }

    public void SetItems(IEnumerable<T> items)
    {
        ClearItems();
        foreach (var item in items)
            AddItem(item);
    }

    public void SetItems(IEnumerable<T> items, T start)
    {
        SetItems(items);
        SetOptionSelected(start);
    }

    public void AddItem(T item)
    {
        var node = zeroOutNewNodes ? nodeTemplate.InstantiateAndZero(DropDownList) : nodeTemplate.Instantiate(DropDownList);
        node.Init(item);
        node.onSelect.AddListener(handleSelect);
        node.SceneObject.SetLayerRecursively(SceneObject.Layer);
        nodeData.Add(item);
        nodes.Add(node.SceneObject);
    }

    public void ClearItems()
    {
        nodes.ForEach(node => node.Destroy());
        nodes.Clear();
        nodeData.Clear();
    }

    public void SetOptionSelected(T item)
    {
        // An item that is not in the list changes nothing and raises no event.
        if (!nodeData.Contains(item))
            return;
        // Set before the event, so listeners already read the new choice from GetOptionSelected.
        selectedRenderer.Model = selectedData = item;
        onSelectChanged.Invoke(nodeData.IndexOf(item));
    }

    public T? GetOptionSelected() => selectedData;

    /// <summary>
    /// Gives -1 when the stored choice is not among the present items.
    /// </summary>
    public int GetOptionSelectedIndex() => nodeData.IndexOf(selectedData!);

    public void SetIsSelected(bool open)
    {
        if (open == IsOpen)
            return;
        // Changed before the events below, so a nested call with the same value returns at once.
        IsOpen = open;
        if (open)
            DropDownList.SceneObject.SetActive(true);
        onDropDownChanged.Invoke(open);
        // Opening hangs on OnSelect, so the box gives up its selection on closing; a later press
        // can then select and open it again.
        if (!open && IsSelected)
            EventSystem.Current!.Select(null);
    }

    public override void OnSelect(EventRecord record)
    {
        base.OnSelect(record);
        if (!IsOpen)
            selectFrame = Clock.Frame;
        SetIsSelected(true);
    }

    public override void OnPointerDown(PointerRecord pointer)
    {
        base.OnPointerDown(pointer);
        // One press can both select the box and arrive here. If it opened the list in frame 100,
        // the equal frame keeps it open; a press in frame 150 closes it.
        if (Clock.Frame != selectFrame)
            SetIsSelected(false);
    }

    protected override void OnCreate() => DropDownList.SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        // With nothing selected the lookup is for null, which no node matches, so the list closes
        // then too.
        if (IsOpen && !IsSelected && !nodes.Contains(EventSystem.Current?.Selected!))
            SetIsSelected(false);
    }

    // Late, so that the node that was chosen is still there for the rest of its event.
    protected override void ShowValue() => DropDownList.SceneObject.SetActive(IsOpen);

    private void handleSelect(ComboBoxNode<T> node)
    {
        SetOptionSelected(node.Data);
        SetIsSelected(false);
    }
}
