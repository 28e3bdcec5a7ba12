/*
 * Serves items by copying one template component, given directly or loaded from a path. The
 * untyped interface methods forward to the virtual typed ones, so an override takes effect for
 * both kinds of caller.
 */
namespace jux.render.templates;

/// <summary>Copies a template for every request, and destroys what comes back.</summary>
public class TemplateComponentFactory<T>(T template) : IComponentFactory
    where T : Component
{
    /// <summary>
    /// Checked here so that a missing template fails at construction, not at the first request.
    /// </summary>
    private readonly T template = template ?? throw new ArgumentNullException(nameof(template));

    public TemplateComponentFactory(string templatePath)
        : this(
            (
                Resources.Load<SceneObject>(templatePath) ?? throw new ArgumentException($"There is no template at {templatePath}")
            ).GetComponentOrThrow<T>()
        ) { }

    public virtual T GetOne()
    {
        var item = template.Instantiate();
        // Items are handed out active even if the template is kept inactive.
        item.SceneObject.SetActive(true);
        return item;
    }

    public virtual void Recycle(T item)
    {
        item.SceneObject.Destroy();
        (item as IRecyclable)?.Recycle();
        item.SceneObject.SetActive(false);
        item.Transform.SetParent(null);
    }

    object IComponentFactory.GetOne() => GetOne();

    void IComponentFactory.Recycle(object? o)
    {
        // Null and objects of another type are ignored.
        if (o is T item)
            Recycle(item);
    }
}
