using System.Globalization;

namespace fhw.core.match;

/// <summary>An early change that the client shows before the server confirms it.</summary>
public interface IPrediction
{
    /// <summary>Whether its own presentation has finished.</summary>
    bool Completed { get; }

    /// <summary>What undoes it, or null when there is nothing to undo.</summary>
    Command? GetRewindCommand();
}

/// <summary>Collects the predictions made during a selection, and undoes them newest first once they have all played.</summary>
public sealed class PrescienceAuthority : Behaviour
{
    private readonly List<IPrediction> predictions = [];

    public bool Logging { get; set; }

    public void Add(IPrediction prediction)
    {
        predictions.Add(prediction);
        log(LogSeverity.Info, "Prediction added: {0}", prediction);
    }

    public void Clear()
    {
        log(LogSeverity.Info, "{0} predictions forgotten", predictions.Count);
        predictions.Clear();
    }

    public Command? GetRewindCommandAndClear()
    {
        if (predictions.Count == 0)
            return null;

        var waits = new ExecuteParallel([.. predictions.Select(UntilPredictionCompleted.Create)]);
        var rewinds = Enumerable.Reverse(predictions).Select(prediction => prediction.GetRewindCommand()).OfType<Command>();
        var command = new ExecuteSerial([waits, .. rewinds]);
        predictions.Clear();
        return command;
    }

    private void log(LogSeverity severity, string format, params object?[] arguments)
    {
        if (Logging)
            Log.Write(severity, string.Format(CultureInfo.InvariantCulture, format, arguments));
    }

    /// <summary>Waits, a frame at a time, until a prediction has finished playing.</summary>
    public sealed class UntilPredictionCompleted(IPrediction prediction) : Command
    {
        public static UntilPredictionCompleted Create(IPrediction prediction) => new(prediction);

        protected override IEnumerator execute()
        {
            while (!prediction.Completed)
                yield return null;
        }
    }
}
