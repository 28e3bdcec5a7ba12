using System.Globalization;

namespace Quib.Engine.Scenes;

/// <summary>Marks a static method that the engine finds by itself and calls with the given arguments.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class BuilderAttribute(string name, object?[] arguments) : Attribute
{
    public string Name => name;

    public object?[] Arguments => arguments;
}

/// <summary>Marks a static method that builds the scene of this name: one root object, or a sequence of them.</summary>
public sealed class SceneAttribute(string name, params object?[] arguments) : BuilderAttribute(name, arguments);

/// <summary>Marks a static method that makes the built-in resource at this path, such as a material or a data asset.</summary>
public class BuiltInAttribute(string path, params object?[] arguments) : BuilderAttribute(path, arguments);

/// <summary>Marks a static method that builds the template at this path. With arguments, one method builds a family.</summary>
public sealed class TemplateAttribute(string path, params object?[] arguments) : BuiltInAttribute(path, arguments);

/// <summary>
/// Marks a static method that builds a family of templates, one for each of the family's values, as if each had its own
/// <see cref="TemplateAttribute"/>. The path is a format in which {0} stands for the value and {1} for the value in lower case; the
/// method takes the value before the given arguments.
/// </summary>
public abstract class TemplateFamilyAttribute(string pathFormat, params object?[] arguments) : BuilderAttribute(pathFormat, arguments)
{
    protected abstract IEnumerable<object> Values { get; }

    public IEnumerable<TemplateAttribute> Members =>
        Values.Select(value =>
        {
            var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            return new TemplateAttribute(
                string.Format(CultureInfo.InvariantCulture, Name, text, text.ToLowerInvariant()),
                [value, .. Arguments]
            );
        });
}

/// <summary>Marks a static method that is called once in each run, before the first scene is loaded.</summary>
public sealed class BeforeFirstSceneAttribute() : BuilderAttribute("", []);
