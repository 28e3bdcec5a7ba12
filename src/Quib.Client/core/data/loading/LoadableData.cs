namespace fhw.core.data;

/// <summary>Hears that a <see cref="LoadableData{T}"/> enters or leaves a state.</summary>
public delegate void EnterExitLoadHandler(LoadableDataViewModel loadedData);

/// <summary>
/// Data that is loaded when it is first read. Its state only moves forward, and each of its events is raised at most once.
/// </summary>
/// <param name="requestAction">Starts the load, which ends by writing <see cref="Data"/>.</param>
public class LoadableData<T>(Action? requestAction = null)
{
    private T? _Data;

    /// <summary>Receives the data once it is there.</summary>
    public delegate void LoadableDataHandler(T loadedData);

    public event EnterExitLoadHandler? ExitingNotLoaded;
    public event EnterExitLoadHandler? EnteringLoading;
    public event EnterExitLoadHandler? ExitingLoading;
    public event EnterExitLoadHandler? EnteringLoaded;
    public event LoadableDataHandler? DataHandler;

    /// <summary>How far the load has come.</summary>
    public enum LoadableDataState
    {
        NotLoaded = 0,
        Loading = 1,
        Loaded = 2,
    }

    public LoadableDataViewModel ViewModel { get; } = new("Loading");

    public Action? RequestAction { get; set; } = requestAction;

    public LoadableDataState State { get; private set; }

    public bool IsLoading => State == LoadableDataState.Loading;

    public bool IsLoaded => State == LoadableDataState.Loaded;

    /// <summary>Empty until loaded. The first read starts the load; the first write ends it.</summary>
    public T? Data
    {
        get
        {
            advanceTo(LoadableDataState.Loading);
            return _Data;
        }
        set
        {
            _Data = value;
            advanceTo(LoadableDataState.Loaded);
        }
    }

    public static implicit operator T?(LoadableData<T> loadable) => loadable.Data;

    /// <summary>Calls the handler with the data: now if it is there, otherwise when it has been loaded.</summary>
    public void Handle(LoadableDataHandler handler)
    {
        var data = Data;
        if (IsLoaded)
            handler(data!);
        else
            DataHandler += handler;
    }

    public void Await(Action action) => Handle(_ => action());

    /// <summary>Starts the load ahead of the first read, without entering the loading state.</summary>
    public void Request()
    {
        if (State == LoadableDataState.NotLoaded)
            runRequestAction();
    }

    private void advanceTo(LoadableDataState next)
    {
        if (next <= State)
            return;

        var previous = State;
        State = next;
        raiseOnce(ref previous == LoadableDataState.Loading ? ref ExitingLoading : ref ExitingNotLoaded);

        if (next == LoadableDataState.Loading)
        {
            raiseOnce(ref EnteringLoading);
            runRequestAction();
        }
        else
        {
            raiseOnce(ref EnteringLoaded);
            DataHandler?.Invoke(_Data!);
            DataHandler = null;
        }
    }

    private void raiseOnce(ref EnterExitLoadHandler? handlers)
    {
        handlers?.Invoke(ViewModel);
        handlers = null;
    }

    private void runRequestAction()
    {
        // Forgotten first, so that an action that reads the data does not start itself again.
        var action = RequestAction;
        RequestAction = null;
        action?.Invoke();
    }
}
