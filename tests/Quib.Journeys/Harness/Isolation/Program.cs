using System.Reflection;
using Xunit.Sdk;

namespace Quib.Journeys.Harness;

/// <summary>The entry point of a journey's own process: calls the test method again, and this time its steps are played.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var typeName, var methodName, var variant, var dataFolder])
        {
            Console.Error.WriteLine("Run journeys with ./test.sh or dotnet test.");
            return 2;
        }

        EndWithParent();
        var type = Type.GetType(typeName, throwOnError: true)!;
        var test = type.GetMethod(methodName)!;
        Journey.Assignment = new JourneyAssignment(Journey.NameOf(test, variant), variant, dataFolder);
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
