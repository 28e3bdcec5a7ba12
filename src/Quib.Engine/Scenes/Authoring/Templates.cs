using System.Reflection;
using Quib.Engine.Assets;
using Quib.Engine.Hosting;

namespace Quib.Engine.Scenes;

/// <summary>
/// Inert trees that are built once and copied. By path they are built-in resources; a builder refers to one by its method.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<MethodInfo, SceneObject> ByBuilder = [];

    static Templates() => StaticState.OnReset(ByBuilder.Clear);

    public static IEnumerable<string> Paths => BuilderIndex.All<TemplateAttribute>().Select(builder => builder.Attribute.Name);

    /// <summary>The template at a path, case ignored, or null.</summary>
    public static SceneObject? Load(string path) => Resources.Load<SceneObject>(path);

    /// <summary>The one template that a static builder method makes, whether or not it has a path.</summary>
    public static SceneObject Of(Func<SceneObject> builder)
    {
        if (builder.Target is not null)
            throw new ArgumentException("A template is named by a static method; for an inline tree use AsTemplate.", nameof(builder));
        if (builder.Method.GetCustomAttributes<TemplateAttribute>().FirstOrDefault() is { } named)
            return Load(named.Name)!;
        if (!ByBuilder.TryGetValue(builder.Method, out var template) || !template.Exists)
            ByBuilder[builder.Method] = template = builder().AsTemplate();
        return template;
    }

    /// <summary>A builder's template, held as a component of its root.</summary>
    public static T Of<T>(Func<SceneObject> builder)
        where T : class => Of(builder).RequireComponent<T>();

    /// <summary>
    /// Has every built-in template built again when it is next asked for, after a change that their builders read, such as the
    /// language that they measure their texts in. Copies made already, and whoever holds an old template, keep theirs.
    /// </summary>
    public static void BuildAgainWhenAsked()
    {
        ByBuilder.Clear();
        Resources.ForgetBuiltTrees();
    }

    /// <summary>Seals a tree that was just built, so that it can only be copied and never comes to life itself.</summary>
    public static SceneObject AsTemplate(this SceneObject root)
    {
        if (root.IsLive || root.Parent is not null)
            throw new InvalidOperationException($"{root.Path} cannot be a template: it is live or has a parent.");
        root.IsTemplate = true;
        return root;
    }

    public static T AsTemplate<T>(this SceneObject root)
        where T : class => root.AsTemplate().RequireComponent<T>();
}
