namespace jux.render.templates;

/// <summary>Hands out active items and takes them back.</summary>
public interface IComponentFactory
{
    object GetOne();

    void Recycle(object? o);
}

/// <summary>An item that wants to know when its factory takes it back.</summary>
public interface IRecyclable
{
    void Recycle();
}
