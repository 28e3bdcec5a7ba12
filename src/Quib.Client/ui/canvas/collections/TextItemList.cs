/*
 * Keeps a pool of template copies that grows to the longest list shown so far. SetItems adds the
 * copies that are lacking, fills as many as there are texts and deactivates the rest; after five
 * texts, a call with two hides the last three.
 */
namespace fhw.core.ui.canvas;

/// <summary>Shows texts in copies of one template, which it keeps for the next texts.</summary>
public sealed class TextItemList : Behaviour
{
    [Authored]
    public SceneObject itemTemplate = null!;

    [Authored]
    public bool zeroOutNewItem = true;

    private readonly List<SceneObject> instantiatedItems = [];

    public void SetItems(IReadOnlyList<string> texts)
    {
        while (instantiatedItems.Count < texts.Count)
            instantiatedItems.Add(
                zeroOutNewItem
                    ? itemTemplate.InstantiateAndZero(Transform, autoMatchRectSizeDeltas: true)
                    : itemTemplate.Instantiate(Transform)
            );
        foreach (var (i, item) in instantiatedItems.Index())
        {
            // Needed for new copies as well, since OnStart deactivates the template they are made
            // from.
            item.SetActive(i < texts.Count);
            if (i < texts.Count)
                item.GetComponentInChildren<CanvasText>(includeInactive: true)!.Text = texts[i];
        }
    }

    public void Select()
    {
        // Does nothing until SetItems has made a first copy.
        if (instantiatedItems is [var first, ..])
            EventSystem.Current?.Select(first);
    }

    protected override void OnStart() => itemTemplate.SetActive(false);
}
