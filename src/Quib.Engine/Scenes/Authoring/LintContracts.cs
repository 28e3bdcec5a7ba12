namespace Quib.Engine.Scenes;

/// <summary>A component that can tell the lint what is wrong with its own settings. It is asked while inert.</summary>
public interface ISelfChecking
{
    IEnumerable<string> FindProblems();
}

/// <summary>Marks a method that the game waits for an animation to call. The lint fails if no animation of the object does.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnimationEventAttribute : Attribute;
