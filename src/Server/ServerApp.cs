using System;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Hexfable.Server;

/// <summary>Serves a backend over HTTP: <c>POST /api/{operation}</c> with the ticket as bearer token.</summary>
public static class ServerApp
{
    const string Bearer = "Bearer ";

    const string Prefix = "/api/";

    static readonly object OperationKey = new();

    static readonly string NoSuchOperation = Wire.Write(
        new BackendError(BackendErrorCode.UnknownOperation, "There is no such operation.")
    );

    public const string JsonType = "application/json; charset=utf-8";

    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "backend");

    /// <param name="listen">Chooses where the server listens.</param>
    /// <param name="limited">
    /// Holds each account and address to its share. Only a host whose one client is trusted, such as a test of the
    /// protocol, goes without.
    /// </param>
    public static WebApplication Create(BackendOptions options, Action<IWebHostBuilder> listen, bool limited = true)
    {
        // The empty builder reads no settings files and no environment, so only the command line opens ports.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // A host that fails to start says why in the program's one line.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        builder.Services.AddSingleton(services => new RequestLog(
            services.GetRequiredService<ILoggerFactory>().CreateLogger("Hexfable"),
            options.Time
        ));
        builder.Services.AddSingleton(services => OpenBackend(options, services.GetRequiredService<RequestLog>()));
        builder.Services.AddRateLimiter(limits => { });
        builder
            .Services.AddOptions<RateLimiterOptions>()
            .Configure<BackendService>((limits, backend) => Limits.Configure(limits, backend.TicketOwners));
        builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor
        );
        builder.WebHost.UseKestrelCore();
        var connections = limited ? Connections.ForThisProcess() : null;
        builder.WebHost.ConfigureKestrel(kestrel =>
            kestrel.ConfigureEndpointDefaults(endpoint =>
            {
                if (connections is not null)
                    endpoint.Use(connections.Admit);
                endpoint.Use(Framing.RefuseSignedLengths);
            })
        );
        if (connections is not null)
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.KeepAliveTimeout = Connections.Idle;
                kestrel.Limits.RequestHeadersTimeout = Connections.Idle;
            });
        listen(builder.WebHost);

        var app = builder.Build();
        var backend = app.Services.GetRequiredService<BackendService>();
        // A proxy on this machine names the player's own address; no one else can.
        app.UseForwardedHeaders();
        if (connections is not null)
            app.Use(connections.TrackAsync);
        app.Use(RouteAsync);
        if (limited)
            app.UseRateLimiter();
        var lanes = limited ? new Lanes(backend) : null;
        app.Run(context => AnswerAsync(backend, lanes, context));
        return app;
    }

    /// <summary>
    /// Finds the operation that a request asks for, once, for the limits and the answer alike. Only its own spelling
    /// reaches one: a path with another case, a slash more or an escaped one is no operation, and is answered so before
    /// any limit is counted.
    /// </summary>
    static async Task RouteAsync(HttpContext context, RequestDelegate next)
    {
        string path = context.Request.Path.Value ?? "";
        string operation = path.StartsWith(Prefix, StringComparison.Ordinal) ? path[Prefix.Length..] : "";
        if (!BackendService.Knows(operation))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            context.Response.ContentType = JsonType;
            await context.Response.WriteAsync(NoSuchOperation);
            return;
        }
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            context.Response.Headers.Allow = HttpMethods.Post;
            return;
        }
        context.Items[OperationKey] = operation;
        await next(context);
    }

    /// <summary>The operation that a request reaches, known before any limit counts it.</summary>
    public static string OperationOf(HttpContext context) => (string)context.Items[OperationKey]!;

    static BackendService OpenBackend(BackendOptions options, RequestLog log)
    {
        var backend = new BackendService(options with { OnFault = options.OnFault ?? log.Fault, OnEvent = log.Event });
        backend.Open();
        return backend;
    }

    static async Task AnswerAsync(BackendService backend, Lanes? lanes, HttpContext context)
    {
        var reply = Reply.TooLarge;
        if (!(context.Request.ContentLength > Wire.MaxRequestBytes))
        {
            Letter letter;
            try
            {
                letter = await ReadLetterAsync(context);
            }
            catch (Exception e) when (e is BadHttpRequestException or IOException or OperationCanceledException)
            {
                // A body that stalls or breaks off is the client's trouble: the connection goes, and the log hears nothing.
                context.Abort();
                return;
            }
            var lane = lanes?.For(letter);
            try
            {
                if (lane is not null && !await lane.EnterAsync(Limits.Address(context) ?? "", context.RequestAborted))
                {
                    await Limits.RefuseAsync(context.Response, context.RequestAborted);
                    return;
                }
            }
            catch (OperationCanceledException)
            {
                return;
            }
            try
            {
                reply = await backend.HandleAsync(letter);
            }
            finally
            {
                lane?.Leave();
            }
        }

        context.Response.StatusCode = StatusOf(reply.Error?.Code);
        context.Response.ContentType = JsonType;
        await Delivery.WriteAsync(context, reply.Body ?? Wire.Write(reply.Error!));
    }

    /// <summary>The bearer token of a request, if it has one.</summary>
    public static string? TicketOf(HttpRequest request)
    {
        string header = request.Headers.Authorization.ToString();
        return header.StartsWith(Bearer, StringComparison.Ordinal) ? header[Bearer.Length..] : null;
    }

    static async Task<Letter> ReadLetterAsync(HttpContext context)
    {
        var request = context.Request;
        // Of a body of unknown length, just enough is read for the backend to see that it is too large.
        var read = await request.BodyReader.ReadAtLeastAsync(Wire.MaxRequestBytes + 1);
        string body = Encoding.UTF8.GetString(read.Buffer);
        request.BodyReader.AdvanceTo(read.Buffer.End);

        return new Letter(OperationOf(context), TicketOf(request), body);
    }

    static int StatusOf(BackendErrorCode? error) =>
        error switch
        {
            null => StatusCodes.Status200OK,
            BackendErrorCode.BadTicket => StatusCodes.Status401Unauthorized,
            BackendErrorCode.UnknownOperation => StatusCodes.Status404NotFound,
            BackendErrorCode.RequestTooLarge => StatusCodes.Status413PayloadTooLarge,
            BackendErrorCode.ServerFault => StatusCodes.Status500InternalServerError,
            _ => StatusCodes.Status400BadRequest,
        };
}
