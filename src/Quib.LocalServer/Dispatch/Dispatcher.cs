using System.Collections.Frozen;

namespace Quib.LocalServer.Dispatch;

/// <summary>Hands each request to its handler, unless a fault switch says otherwise.</summary>
internal sealed class Dispatcher(Server server)
{
    private static readonly FrozenDictionary<string, (HandlesAttribute Mark, Action<Request> Call)> Handlers = Marks
        .Methods<HandlesAttribute, Action<Request>>()
        .ToDictionary(handler => handler.Mark.Request)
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

        if (request.Session.AccountId is null && !handler.Mark.Anonymous)
        {
            server.Log.Problem($"{request.Name} came before sign-in.");
            return;
        }

        try
        {
            server.Change(() => handler.Call(request));
        }
        catch (Refusal refusal)
        {
            request.Reply(refusal.Answer);
        }
        catch (Exception failure)
        {
            server.Log.Problem($"{request.Name} failed: {failure}");
            if (handler.Mark.FailsAs is { } refusal)
                request.Reply(refusal, new { error = Json.Text(CommerceErrors.InternalError) });
        }
    }
}
