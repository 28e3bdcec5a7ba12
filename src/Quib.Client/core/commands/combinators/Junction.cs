namespace fhw.core.commands.higherOrder;

/// <summary>Races commands and runs the winner's follow-up. The earlier pair wins a tie, and the losers run on.</summary>
public sealed class Junction(params IEnumerable<ICommandGenerator> commandPairs) : Command
{
    protected override IEnumerator execute()
    {
        var pairs = commandPairs.ToList();
        CommandUtil.Execute(new ExecuteParallel(pairs.Select(pair => pair.Source)));

        ICommandGenerator? winner;
        while ((winner = pairs.Find(pair => pair.Source.Completed)) is null)
            yield return null;
        foreach (var wait in winner.Generate())
            yield return wait;
    }
}
