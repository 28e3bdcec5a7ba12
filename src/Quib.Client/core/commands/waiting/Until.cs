/*
 * Tests the condition at each step, the first included, so one that already holds costs no frame.
 */
namespace fhw.core.commands;

/// <summary>Waits until a condition holds.</summary>
public sealed class Until(Func<bool> condition) : Command
{
    public override string ToString() => $"Until({condition.Describe()})";

    protected override IEnumerator execute()
    {
        while (!condition())
            yield return null;
    }
}
