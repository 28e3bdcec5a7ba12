namespace jux.ui;

/// <summary>Something that can be shown and hidden.</summary>
public interface IHideable : ISceneObject
{
    bool Show { get; set; }
}
