namespace jux.quests;

/// <summary>The places of the views of a quest dialog.</summary>
public class ViewLayout : Behaviour
{
    [Authored]
    public Transform[] Slots = [];
}

/// <summary>One layout for each number of views: entry i places i + 1 of them.</summary>
public sealed class MultiViewLayout : ViewLayout
{
    [Authored]
    public ViewLayout[] Layouts = [];

    public int numberOfSlotsIndex { get; private set; }

    public ViewLayout layout => Layouts[Math.Min(numberOfSlotsIndex, Layouts.Length - 1)];

    public void SetLayout(int numberOfFixedSlots) => numberOfSlotsIndex = Math.Max(0, numberOfFixedSlots - 1);

    /// <summary>Moves each view to the slot of the same index, and shows only the chosen layout.</summary>
    public void Place(IReadOnlyList<Transform> views)
    {
        foreach (var each in Layouts)
            each.SceneObject.SetActive(each == layout);
        for (var index = 0; index < views.Count && index < layout.Slots.Length; index++)
            views[index].ParentToAndZero(layout.Slots[index]);
    }
}
