using System.Globalization;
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
        {
            var test = CurrentTestAttribute.Method;
            MemoryGate.Machine.Pass();
            return JourneyProcess.Run(test, OfCase(test, steps, options));
        }

        options = OfCase(Assignment.Test, steps, options);
        if (Assignment.Variant == options.Variant)
            Environment.Exit(Stage.Perform(Assignment, options, steps) ? JourneyProcess.PassedExitCode : 1);
        return null;
    }

    /// <summary>
    /// Plays a journey from outside a test run, as the benchmarks do: the method, of a type in the program that holds it, calls
    /// <see cref="Play"/>, and its process prints what it finds.
    /// </summary>
    public static JourneyOutcome PlayApart(MethodInfo journey, JourneyOptions? options = null) =>
        JourneyProcess.Run(journey, options ?? new JourneyOptions());

    /// <summary>
    /// Whether a program was started as a journey's process, with the arguments of <see cref="PlayApart"/>. Programs other than this
    /// one that hold journeys, such as the benchmarks, then hand their arguments to <see cref="PlayAssigned"/>.
    /// </summary>
    public static bool IsAssignment(string[] args) => args.Length == Program.AssignmentArguments;

    /// <summary>Plays the journey that a journey's process was started for, and gives its exit code.</summary>
    public static int PlayAssigned(string[] args) => Program.PlayAssigned(args);

    /// <summary>
    /// Starts the steps of a method that no test runner calls, for a benchmark that plays journeys of its own. The method calls
    /// <see cref="Play"/> or <see cref="Attempt"/> with the same variant as <paramref name="options"/>.
    /// </summary>
    public static RunningJourney Start(MethodInfo steps, JourneyOptions options) => JourneyProcess.Start(steps, options);

    /// <summary>
    /// The options of the case that a theory plays: each case is told apart from the others by the arguments that its steps use, after
    /// the variant that its options name (such as a window's size), for a journey's process plays the first case of the variant that
    /// it is given, and cases that differed only in what the variant leaves out would all play the first.
    /// </summary>
    private static JourneyOptions OfCase(MethodInfo? test, Action<Player> steps, JourneyOptions options)
    {
        if (test is null || steps.Target is not { } closure)
            return options;
        var named = options.Variant.Split('.', StringSplitOptions.RemoveEmptyEntries);
        var captured = closure.GetType().GetFields();
        var arguments = test.GetParameters()
            .Where(parameter => options.Variant.Length == 0 || parameter.Name is not ("width" or "height"))
            .Select(parameter => captured.FirstOrDefault(field => field.Name == parameter.Name))
            .OfType<FieldInfo>()
            .Select(field => field.GetValue(closure) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture)! : "null")
            .Select(value => value.Replace('/', '_').Replace('\\', '_'))
            .Where(value => !named.Contains(value))
            .ToList();
        return arguments.Count == 0 ? options : options with { Variant = string.Join('.', [.. named, .. arguments]) };
    }

    internal static string NameOf(MethodInfo test, string variant) => variant.Length == 0 ? test.Name : $"{test.Name}.{variant}";
}
