namespace Quib.Engine.Platform;

/// <summary>What the running application calls itself.</summary>
public static class AppInfo
{
    public static string ProductName { get; set; } = "Quib";
    public static string CompanyName { get; set; } = "Quib";
    public static string Identifier { get; set; } = "app.quib.client";
    public static string Version { get; set; } = "1.0.0";

    /// <summary>Switches on the checks that only developers need.</summary>
    public static bool IsDevelopmentBuild { get; set; }

    public static string EngineVersion { get; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(fieldCount: 3);
}
