/*
 * Routes each request by name to the static method marked for it. Receive logs the request, then
 * sends a preset answer, lets the fault switches hold it, or passes it to Handle, which Faults
 * also calls for requests it releases. Handle runs the handler inside server.Change and turns a
 * Refusal into its answer, any other failure into the refusal that the handler's mark names.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Quib.LocalServer.Dispatch;

/// <summary>Hands each request to its handler, unless a fault switch says otherwise.</summary>
internal sealed class Dispatcher(Server server)
{
    /// <summary>
    /// Built once, when the type is initialised. Two methods marked for the same request make
    /// ToDictionary throw, and a FailsWith name without a matching method makes FailureOf throw, so
    /// either mistake stops all dispatching, not just one request.
    /// </summary>
    private static readonly FrozenDictionary<string, Handler> Handlers = Marks
        .Methods<HandlesAttribute, Action<Request>>()
        .ToDictionary(handler => handler.Mark.Request, handler => new Handler(handler.Mark, handler.Call, FailureOf(handler)))
        .ToFrozenDictionary();

    public void Receive(Request request)
    {
        server.Log.Received(request);
        if (server.Faults.Answers.TryGetValue(request.Name, out var answer))
            request.Reply(answer);
        else if (!server.Faults.Hold(request))
            Handle(request);
    }

    public void Handle(Request request)
    {
        if (!Handlers.TryGetValue(request.Name, out var handler))
        {
            server.Log.Problem($"No handler takes the request {request.Name}.");
            return;
        }

        // The client gets no reply here, only the log does. Handlers not marked Anonymous can
        // therefore read request.AccountId without it throwing.
        if (request.Session.AccountId is null && !handler.Mark.Anonymous)
        {
            server.Log.Problem($"{request.Name} came before sign-in.");
            return;
        }

        try
        {
            server.Change(() =>
            {
                // Thrown inside the change, so a broken handler takes the same path as one that
                // fails by itself.
                server.Faults.Break(request.Name);
                handler.Call(request);
            });
        }
        catch (Refusal refusal)
        {
            request.Reply(refusal.Answer);
        }
        catch (Exception failure)
        {
            server.Log.Problem($"{request.Name} failed: {failure}");
            Answer(request, handler);
        }
    }

    /// <summary>Answers a request whose handler failed with the refusal its mark names, if it names one.</summary>
    private void Answer(Request request, Handler handler)
    {
        if (handler.Failure is not { } failure)
            return;
        // The refusal is built by the handler's own class and may throw too; caught here, that
        // does not reach the caller of Handle.
        try
        {
            request.Reply(failure(request).Answer);
        }
        catch (Exception unanswerable)
        {
            server.Log.Problem($"{request.Name} could not be refused: {unanswerable}");
        }
    }

    private static Func<Request, Refusal>? FailureOf((HandlesAttribute Mark, Action<Request> Call) handler)
    {
        if (handler.Mark.FailsWith is not { } name)
            return null;
        var home = handler.Call.Method.DeclaringType!;
        var method =
            home.GetMethod(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Request)])
            ?? throw new InvalidOperationException($"{home.Name} has no static {name}(Request) to refuse {handler.Mark.Request} with.");
        return method.CreateDelegate<Func<Request, Refusal>>();
    }

    private sealed record Handler(HandlesAttribute Mark, Action<Request> Call, Func<Request, Refusal>? Failure);
}
