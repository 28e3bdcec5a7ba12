/*
 * Walks from each component through the values it holds and reports unset members, stray
 * references and lambdas that a copy would break. CheckMembers reads an object's members and hands
 * them to CheckValue, which sends nested objects back to CheckMembers with a longer name prefix.
 * SceneLint makes one instance for each group of roots, so the visited objects and held templates
 * are shared by the components of that group. HeldTemplates fills only as the results are
 * enumerated, so it is read after the checks.
 */
using System.Collections;
using System.Reflection;
using Quib.Engine.Scenes;

namespace Quib.Engine.Linting;

/// <summary>Follows everything that a builder put into the components of some trees.</summary>
internal sealed class ReferenceRules(IReadOnlyList<SceneObject> roots)
{
    /// <summary>
    /// Stops the walk on objects that refer to each other in a circle. Identity is what counts, so
    /// two equal but separate objects are both followed, while a shared one is reported only under
    /// the name that reached it first.
    /// </summary>
    private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

    /// <summary>The templates that the checked components refer to.</summary>
    public HashSet<SceneObject> HeldTemplates { get; } = [];

    public IEnumerable<string> Check(Component component) => CheckMembers(component, "");

    private static object? Read(MemberInfo member, object owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    /// <summary>
    /// The field behind an automatic property, such as "&lt;Speed&gt;k__BackingField", is reported
    /// as "Speed".
    /// </summary>
    private static string NameOf(MemberInfo member) => member.Name.StartsWith('<') ? member.Name[1..member.Name.IndexOf('>')] : member.Name;

    private IEnumerable<string> CheckMembers(object owner, string prefix)
    {
        var type = owner.GetType();
        foreach (var member in CopiedMembers.Authored(type))
        {
            // Skips only the tests for null and empty places; the second loop can still follow
            // what the member holds.
            if (member.GetCustomAttribute<AuthoredAttribute>()!.Optional)
                continue;
            var value = Read(member, owner);
            if (value is null)
                yield return $"{prefix}{member.Name} is not set";
            else if (value is IList items && items.Cast<object?>().Contains(null))
                yield return $"{prefix}{member.Name} has an empty place";
        }

        var members =
            CopyPlan.KindOf(type) == CopyKind.Members ? CopiedMembers.Of(type, fromLive: false) : [.. CopiedMembers.AllFields(type)];
        foreach (var member in members.Where(member => !CopyPlan.IsPlain(CopiedMembers.TypeOf(member))))
        foreach (var problem in CheckValue(Read(member, owner), prefix + NameOf(member)))
            yield return problem;
    }

    /// <summary>
    /// The order of cases matters: a component without an object must be caught before its
    /// SceneObject is used. Only wired events and collections are enumerated, so that no arbitrary
    /// lazy sequence is run. Nested objects are marked as visited in the guard, and a second
    /// meeting falls through to no problems.
    /// </summary>
    private IEnumerable<string> CheckValue(object? value, string name) =>
        value switch
        {
            null or string => [],
            Component { SceneObject: null } loose => [$"{name} is a {loose.GetType().Name} that was never put on an object"],
            Component component => CheckPlace(component.SceneObject, name),
            SceneObject target => CheckPlace(target, name),
            Delegate call => call.GetInvocationList().SelectMany(single => CheckCall(single, name)),
            IEnumerable items and (WiredEventBase or ICollection) => items.Cast<object?>().SelectMany(item => CheckValue(item, name)),
            _ when CopyPlan.KindOf(value.GetType()) is CopyKind.Members or CopyKind.AllFields && visited.Add(value) => CheckMembers(
                value,
                name + "."
            ),
            _ => [],
        };

    /// <summary>
    /// A template outside the roots is noted for SceneLint to check afterwards. Live objects and
    /// objects under the roots pass.
    /// </summary>
    private IEnumerable<string> CheckPlace(SceneObject target, string name)
    {
        if (target.Root.IsTemplate && !roots.Contains(target.Root))
            HeldTemplates.Add(target.Root);
        else if (!target.IsLive && !roots.Contains(target.Root))
            yield return $"{name} refers to {target.Path}, which is neither in the tree nor a template";
    }

    private IEnumerable<string> CheckCall(Delegate call, string name)
    {
        if (call.Target is EngineObject)
            return CheckValue(call.Target, name);

        // A lambda that captures variables has as its target a generated object whose type name
        // starts with "<>". A static method has a null target and passes.
        var isClosure = call.Target?.GetType().Name.StartsWith("<>", StringComparison.Ordinal) ?? false;
        return
            isClosure
            && CopiedMembers.AllFields(call.Target!.GetType()).Any(field => field.GetValue(call.Target) is Component or SceneObject)
            ? [$"{name} is wired to a lambda that captures scene objects, which a copy cannot redirect"]
            : [];
    }
}
