namespace fhw.core.layout;

/// <summary>A layout that adopts scene objects and moves them itself.</summary>
public interface ILayoutDeprecated : IFHWElement
{
    int ChildCount { get; }

    Vector3 MaxSize { get; set; }

    void AddItems(params SceneObject?[] items);

    SceneObject[] GetAllItems();

    void PerformLayout();

    void RemoveAllItems();

    void RemoveItems(params SceneObject[] items);

    void SetItems(params SceneObject?[] items);

    /// <summary>Stops listening to the items, which stay where they are.</summary>
    void Cleanup();
}

/// <summary>A component that owns an <see cref="ILayoutDeprecated"/>.</summary>
public interface ILayoutComponent : ISceneObject
{
    ILayoutDeprecated Layout { get; }
}

/// <summary>A layout whose items have numbered slots, with invisible spacers in the empty ones.</summary>
public interface ISlottedLayout
{
    uint MinimumSize { get; }

    void SetMinimumSize(uint value);

    int GetPosition(SceneObject child);

    SceneObject? GetAtPosition(int position);

    void RemoveItemLeaveSpacer(SceneObject child);

    void SetItemAtPosition(SceneObject child, int position);

    void AddSlots(IReadOnlyDictionary<int, SceneObject>? slots);

    Dictionary<int, SceneObject> GetSlots();
}
