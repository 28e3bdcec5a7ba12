namespace fhw.core.input;

/// <summary>Names the style of input that a module stands for.</summary>
public static class InputModuleExtensions
{
    public const string PointerType = "Pointer";
    public const string GamepadType = "Gamepad";

    public static string GetModuleType(this InputModule? module) =>
        (module as CompositeInputModule)?.TypeIdentifier ?? module?.GetType().FullName ?? "";
}
