namespace Quib.Engine.Scenes;

/// <summary>A component that can tell the lint what is wrong with its own settings. It is asked while inert.</summary>
public interface ISelfChecking
{
    IEnumerable<string> FindProblems();
}

/// <summary>Marks a method that the game waits for an animation to call. The lint fails if no animation of the object does.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnimationEventAttribute : Attribute;

/// <summary>
/// Marks a string, or a list of strings, that names an asset, so that the lint can look it up. An empty name is not looked up.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class AssetNameAttribute : Attribute;

/// <summary>The key of a text.</summary>
public sealed class TextKeyAttribute : AssetNameAttribute;

/// <summary>A sprite of the application's own atlas.</summary>
public sealed class SpriteNameAttribute : AssetNameAttribute;

/// <summary>The path of a built-in picture.</summary>
public sealed class ImagePathAttribute : AssetNameAttribute;

/// <summary>The id of a sound.</summary>
public sealed class SoundIdAttribute : AssetNameAttribute;

/// <summary>The path of a template.</summary>
public sealed class TemplatePathAttribute : AssetNameAttribute;
