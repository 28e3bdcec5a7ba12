namespace Quib.Contract;

/// <summary>The request for the leagues of computer trainers.</summary>
public static class ScenarioWire
{
    public const string GetAllScenarios = "GetAllScenarios";

    /// <summary>An entry requirement is this, the separator and the id of the scenario to complete first.</summary>
    public const string RequirementMarker = "ScenarioCompleted";

    public const string RequirementSeparator = ":";
}
