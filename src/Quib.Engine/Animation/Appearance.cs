/*
 * Reads and writes colour and opacity without knowing the component type. Each call searches the
 * object's components for a suitable property through a Member, which compiles accessors once per
 * component type and keeps them for later calls. If none is found, the colour methods turn to the
 * material, and the alpha methods build on those.
 */
using System.Linq.Expressions;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Animation;

/// <summary>
/// An object's colour and opacity, whatever shows it: the first component with a writable <c>Color</c> or <c>Alpha</c>, or else a
/// renderer's own material. An object with neither is faded as a whole, through a <see cref="RenderGroup"/> that it is given.
/// </summary>
public static class Appearance
{
    private static readonly Member<Color> Colors = new("Color");
    private static readonly Member<float> Alphas = new("Alpha");

    public static Color GetColor(SceneObject target) =>
        Colors.Find(target) is var (owner, access)
            ? access.Get(owner)
            : target.GetComponent<MaterialRenderer>()?.SharedMaterial?.Color ?? Color.White;

    /// <summary>
    /// Does nothing when there is neither a writable colour nor a material; unlike the getter, it
    /// goes through Material, not SharedMaterial.
    /// </summary>
    public static void SetColor(SceneObject target, Color color)
    {
        if (Colors.Find(target) is var (owner, access))
            access.Set(owner, color);
        else if (target.GetComponent<MaterialRenderer>()?.Material is { } material)
            material.Color = color;
    }

    public static float GetAlpha(SceneObject target) => Alphas.Find(target) is var (owner, access) ? access.Get(owner) : GetColor(target).A;

    public static void SetAlpha(SceneObject target, float alpha)
    {
        // Limits the value before any branch uses it, so 1.5 is stored as 1.
        alpha = Scalar.Clamp01(alpha);
        if (Alphas.Find(target) is var (owner, access))
            access.Set(owner, alpha);
        else if (Colors.Find(target) is not null || target.GetComponent<MaterialRenderer>() is not null)
            SetColor(target, GetColor(target).WithAlpha(alpha));
        else
            target.AddComponent(new RenderGroup { Alpha = alpha });
    }

    private sealed record Access<T>(Func<Component, T> Get, Action<Component, T> Set);

    private sealed class Member<T>(string name)
    {
        /// <summary>
        /// A null entry records that a type lacks the property, so the reflection is not repeated
        /// for it.
        /// </summary>
        private readonly Dictionary<Type, Access<T>?> byType = [];

        public (Component Owner, Access<T> Access)? Find(SceneObject target)
        {
            // Starts at 1, so the component at index 0 is never considered; among the rest, the
            // earliest match wins.
            for (var i = 1; i < target.Components.Count; i++)
            {
                var component = target.Components[i];
                if (!byType.TryGetValue(component.GetType(), out var access))
                    byType[component.GetType()] = access = Compile(component.GetType());
                if (access is not null)
                    return (component, access);
            }
            return null;
        }

        private Access<T>? Compile(Type type)
        {
            // The property type must be exactly T and the setter public; a Color property of
            // another type is passed over.
            if (type.GetProperty(name, typeof(T)) is not { CanRead: true, SetMethod.IsPublic: true } property)
                return null;

            // The delegates take a plain Component and cast it to the concrete type, so they may
            // only be given instances of that type, as Find does.
            var (owner, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(T)));
            var member = Expression.Property(Expression.Convert(owner, type), property);
            return new Access<T>(
                Expression.Lambda<Func<Component, T>>(member, owner).Compile(),
                Expression.Lambda<Action<Component, T>>(Expression.Assign(member, value), owner, value).Compile()
            );
        }
    }
}
