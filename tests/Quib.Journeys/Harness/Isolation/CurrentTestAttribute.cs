using System.Reflection;
using Xunit.Sdk;

[assembly: CurrentTest]

namespace Quib.Journeys.Harness;

/// <summary>Remembers which test method is running, so that a journey's process can be told to call the same one.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class CurrentTestAttribute : BeforeAfterTestAttribute
{
    private static readonly AsyncLocal<MethodInfo> running = new();

    public static MethodInfo Method => running.Value ?? throw new InvalidOperationException("A journey is played from a test method.");

    public override void Before(MethodInfo methodUnderTest) => running.Value = methodUnderTest;
}
