namespace fhw.core.sqlite;

/// <summary>Logs failed statements. A corrupt file is deleted and the game quits, so that the next start builds a new one.</summary>
public abstract class DeletingErrorHandler(object database) : IErrorHandler
{
    public virtual bool HandleError(SQLite3.Result result, string prefix)
    {
        if (result == SQLite3.Result.Corrupt)
            HandleCorrupt();
        else if (!SQLite3.IsSuccess(result))
        {
            Log.Error($"{prefix} failed with {(int)result}: {describe(result)}");
            return false;
        }
        return true;
    }

    public virtual void HandleCorrupt()
    {
        Log.Error($"{database.GetType().Name} is corrupt and is deleted.");
        closeAndDelete();
        AppLifetime.RequestQuit();
    }

    protected virtual string describe(SQLite3.Result result) => result.ToString();

    protected abstract void closeAndDelete();
}

/// <summary>The usual handler of a <see cref="CoreDB"/>.</summary>
public class DefaultErrorHandler(CoreDB db) : DeletingErrorHandler(db)
{
    protected override string describe(SQLite3.Result result) => db.GetLastErrorMessage();

    protected override void closeAndDelete() => db.CloseAndDelete();
}

/// <summary>The handler of a <see cref="JuxDB"/>.</summary>
public sealed class JuxDBErrorHandler(JuxDB db) : DeletingErrorHandler(db)
{
    protected override void closeAndDelete() => db.CloseAndDelete();
}
