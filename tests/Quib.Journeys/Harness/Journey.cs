using System.Reflection;

namespace Quib.Journeys.Harness;

/// <summary>
/// Plays the steps of a test in a process of its own, because the client has process-wide state. That process calls the test method
/// again, so whatever precedes <see cref="Play"/> runs in both, and whatever follows it only in the test's.
/// </summary>
public static class Journey
{
    internal static JourneyAssignment? Assignment { get; set; }

    /// <summary>Fails the test unless the steps run through without a logged error.</summary>
    public static void Play(Action<Player> steps, JourneyOptions? options = null)
    {
        if (Attempt(steps, options) is { Passed: false } outcome)
            Assert.Fail(outcome.Output);
    }

    /// <summary>Plays the steps and tells how it went; null in the process of another variant.</summary>
    public static JourneyOutcome? Attempt(Action<Player> steps, JourneyOptions? options = null)
    {
        options ??= new JourneyOptions();
        if (Assignment is null)
            return JourneyProcess.Run(CurrentTestAttribute.Method, options);

        if (Assignment.Variant == options.Variant)
            Environment.Exit(Stage.Perform(Assignment, options, steps) ? JourneyProcess.PassedExitCode : 1);
        return null;
    }

    internal static string NameOf(MethodInfo test, string variant) => variant.Length == 0 ? test.Name : $"{test.Name}.{variant}";
}
