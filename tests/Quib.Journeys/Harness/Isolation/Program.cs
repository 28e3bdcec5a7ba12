using System.Reflection;
using Xunit.Sdk;

namespace Quib.Journeys.Harness;

/// <summary>The entry point of a journey's own process: calls the test method again, and this time its steps are played.</summary>
internal static class Program
{
    /// <summary>The arguments with which a journey's process is started: the type, the method, the variant and the data folder.</summary>
    public const int AssignmentArguments = 4;

    private static int Main(string[] args)
    {
        if (args.Length != AssignmentArguments)
        {
            Console.Error.WriteLine("Run journeys with ./test.sh or dotnet test.");
            return 2;
        }
        return PlayAssigned(args);
    }

    /// <summary>Plays the journey that the arguments name, of a type in the program that was started.</summary>
    public static int PlayAssigned(string[] args)
    {
        if (args is not [var typeName, var methodName, var variant, var dataFolder])
            throw new ArgumentException($"A journey's process takes {AssignmentArguments} arguments.", nameof(args));

        EndWithParent();
        FrameBeat.StartBeating();
        var type = Assembly.GetEntryAssembly()!.GetType(typeName, throwOnError: true)!;
        var test = type.GetMethod(methodName)!;
        Journey.Assignment = new JourneyAssignment(Journey.NameOf(test, variant), variant, dataFolder) { Test = test };
        try
        {
            foreach (var row in test.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(test)).DefaultIfEmpty([]))
                test.Invoke(Activator.CreateInstance(type), BindingFlags.DoNotWrapExceptions, null, row, null);
            Console.WriteLine($"{methodName} never played the variant '{variant}'.");
        }
        catch (Exception failure)
        {
            Console.WriteLine(failure);
        }
        return 1;
    }

    // The test's process holds the other end of standard input, so a killed test run leaves no journey behind.
    private static void EndWithParent() =>
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            Environment.Exit(1);
        })
        {
            IsBackground = true,
        }.Start();
}
