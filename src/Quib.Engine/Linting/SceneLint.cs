using System.Reflection;
using Quib.Engine.Scenes;

namespace Quib.Engine.Linting;

/// <summary>
/// Builds scenes and templates without running them, and lists the wiring faults that would show only as a hang or a blank.
/// </summary>
public sealed class SceneLint
{
    private readonly List<Func<Component, IEnumerable<string>>> rules = [];
    private readonly HashSet<SceneObject> seenRoots = [];
    private readonly List<string> problems = [];

    public SceneLint()
    {
        Add<ISelfChecking>(component => component.FindProblems());
        Add<Component>(AnimationRules.Check);
        Add<Component>(ClickRules.Check);
    }

    /// <summary>Each names the scene or template, the object, the component and what is missing.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>The classes of all components met so far, for finding behaviours that are placed nowhere.</summary>
    public HashSet<Type> PlacedTypes { get; } = [];

    /// <summary>Adds a rule for the components of a class or interface. It yields a sentence for each fault.</summary>
    public SceneLint Add<T>(Func<T, IEnumerable<string>> rule)
    {
        rules.Add(component => component is T match ? rule(match) : []);
        return this;
    }

    /// <summary>Checks all the scenes and templates that an assembly declares.</summary>
    public SceneLint CheckAll(Assembly assembly)
    {
        CheckBuilders<SceneAttribute>(assembly, "scene", SceneLoader.Build);
        CheckBuilders<TemplateAttribute>(
            assembly,
            "template",
            path => [Templates.Load(path) ?? throw new InvalidOperationException("It is null.")]
        );
        return this;
    }

    /// <summary>Checks trees that belong together, and the templates that they hold.</summary>
    public SceneLint Check(string source, params IReadOnlyList<SceneObject> roots)
    {
        var references = new ReferenceRules(roots);
        var components = roots.Where(seenRoots.Add).SelectMany(root => root.SelfAndDescendants()).SelectMany(each => each.Components);
        foreach (var component in components.ToList())
        {
            PlacedTypes.Add(component.GetType());
            var where = $"{source}: {component.SceneObject.Path} ({component.GetType().Name})";
            foreach (var rule in rules.Prepend(references.Check))
                Attempt(where, () => problems.AddRange(rule(component).Select(problem => $"{where}: {problem}").ToList()));
        }
        foreach (var template in references.HeldTemplates)
            CheckTemplate(source, template);
        return this;
    }

    private void CheckTemplate(string source, SceneObject template)
    {
        if (seenRoots.Contains(template))
            return;
        Check(source, template);
        Attempt($"{source}: {template.Name}", () => template.CopyInert());
    }

    private void CheckBuilders<TAttribute>(Assembly assembly, string kind, Func<string, List<SceneObject>> build)
    {
        var builders = BuilderIndex.All<TAttribute>().Where(builder => builder.Method.Module.Assembly == assembly);
        foreach (var named in builders.GroupBy(builder => builder.Attribute.Name, StringComparer.OrdinalIgnoreCase))
        {
            var source = $"{kind} '{named.Key}'";
            if (named.Count() > 1)
                problems.Add($"{source}: it has several builders: {string.Join(", ", named.Select(builder => builder.Method.Name))}");
            Attempt(
                source,
                () =>
                {
                    var roots = build(named.Key);
                    if (roots is [{ IsTemplate: true } template])
                        CheckTemplate(source, template);
                    else
                        Check(source, roots);
                }
            );
        }
    }

    private void Attempt(string where, Action check)
    {
        try
        {
            check();
        }
        catch (Exception exception)
        {
            problems.Add($"{where}: {exception}");
        }
    }
}
