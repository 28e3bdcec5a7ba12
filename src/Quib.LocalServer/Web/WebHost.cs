/*
 * Runs Kestrel on an HTTP and an HTTPS port from construction until Dispose. The constructor
 * blocks until both ports listen, or throws, so an instance in hand is already serving. Every
 * request goes through AnswerAsync, which applies the configured faults first, then looks for a
 * marked page, and leaves the remaining paths to the content files.
 */
using System.Net.Security;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Quib.LocalServer.Network;

namespace Quib.LocalServer.Web;

/// <summary>Serves the marked pages and the built content, over HTTP and HTTPS alike.</summary>
internal sealed class WebHost : IDisposable
{
    private const int MaxBodyBytes = 64 * 1024;
    private const int MaxConnections = 512;

    /// <summary>
    /// Gathered once per process. The handlers are static, so each is passed the server it answers
    /// for.
    /// </summary>
    private static readonly (ServesAttribute Mark, Func<Server, HttpContext, Task> Call)[] Pages = Marks.Methods<
        ServesAttribute,
        Func<Server, HttpContext, Task>
    >();

    private readonly Server server;
    private readonly WebApplication app;
    /// <summary>
    /// Both are set by the Listen callbacks during start, and Kestrel then writes the bound
    /// endpoint into them. The port properties therefore give the real port even when port 0 was
    /// asked for.
    /// </summary>
    private ListenOptions? http;
    private ListenOptions? https;

    public WebHost(Server server, SslStreamCertificateContext certificate)
    {
        this.server = server;
        var (address, ports) = (server.Options.Address, server.Options.Ports);
        var tls = new TlsHandshakeCallbackOptions
        {
            OnConnection = _ => new(new SslServerAuthenticationOptions { ServerCertificateContext = certificate }),
        };
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        // Takes the place of a lifetime that would react to Ctrl+C and the like.
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
                kestrel.Limits.MaxConcurrentConnections = MaxConnections;
                kestrel.Listen(address, ports.Http, listening => http = listening);
                kestrel.Listen(address, ports.Https, listening => https = listening.UseHttps(tls));
            });
        app = builder.Build();
        app.Run(AnswerAsync);
        try
        {
            // Task.Run starts the host away from the caller's synchronization context, so blocking
            // here cannot deadlock on it.
            Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            // A constructor that throws hands its caller nothing to dispose, so the half-started
            // host is released here.
            Dispose();
            // The exception has no field for the port, so its message is searched: with HTTPS on
            // 8443, a text holding ":8443" blames that port, and any other text blames the HTTP
            // one.
            var port = failure.Message.Contains($":{ports.Https}", StringComparison.Ordinal) ? ports.Https : ports.Http;
            throw new CannotListenException(address, port, failure);
        }
    }

    public int HttpPort => http!.IPEndPoint!.Port;
    public int HttpsPort => https!.IPEndPoint!.Port;

    public void Dispose() => Task.Run(async () => await app.DisposeAsync()).GetAwaiter().GetResult();

    private async Task AnswerAsync(HttpContext context)
    {
        // Marks and fault keys are written without the leading slash.
        var path = context.Request.Path.Value?.TrimStart('/') ?? "";
        var request = $"{context.Request.Method} {path}";
        // A key may begin with the method to narrow it: "GET news" spares a POST to news, while
        // "news" hits both. Without a match the default pair has a null key, which the tests below
        // rely on.
        var fault = server.Faults.WebStatuses.FirstOrDefault(fault =>
            path.StartsWith(fault.Key, StringComparison.Ordinal) || request.StartsWith(fault.Key, StringComparison.Ordinal)
        );
        var body = server.Faults.WebBodies.FirstOrDefault(body => path.StartsWith(body.Key, StringComparison.Ordinal));
        // Method and whole path must match; otherwise Call is null and the content files answer.
        var page = Array.Find(Pages, page => page.Mark.Method == context.Request.Method && page.Mark.Path == path);
        var wait = server.Faults.WebWaits.FirstOrDefault(wait => path.Contains(wait.Key, StringComparison.Ordinal));
        try
        {
            // A wait only delays: the status, body or page chosen below still follows. It ends
            // early if the client hangs up.
            if (wait.Key is not null)
                await Task.Delay(wait.Value, context.RequestAborted);
            if (fault.Key is not null)
                context.Response.StatusCode = fault.Value;
            else if (body.Key is not null)
                await context.Response.WriteAsync(body.Value);
            else
                await (page.Call?.Invoke(server, context) ?? ContentFiles.SendAsync(path, context));
        }
        catch (Exception failure) when (failure is not (IOException or OperationCanceledException))
        {
            // Broken connections and cancelled requests pass without a log entry. Other failures
            // are logged and rethrown, leaving the error answer to Kestrel.
            server.Log.Problem($"{context.Request.Method} {path} failed: {failure}");
            throw;
        }
    }

    /// <summary>Leaves the process's signals alone: the web host ends when its server does.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
