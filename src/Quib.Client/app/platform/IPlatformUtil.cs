namespace fhw.core.platform;

/// <summary>A game's platforms. An identifier is an index into <see cref="Platforms"/>.</summary>
public interface IPlatformUtil
{
    string[] Platforms { get; }
    uint CurrentPlatform { get; }
    uint DefaultPlatform { get; }
    string CurrentPlatformAsString { get; }
}

/// <summary>Marks the game's <see cref="IPlatformUtil"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PlatformUtilAttribute : Attribute;

/// <summary>Marks an authored platform identifier, so that tools that edit scenes can offer the platform names in its place.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class PlatformPropertyAttribute : Attribute;
