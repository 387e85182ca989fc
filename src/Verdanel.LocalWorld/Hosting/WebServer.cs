using System.Net;
using System.Net.Http.Headers;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Verdanel.LocalWorld;

/// <summary>Puts a world's paths, its push channel and its content on a loopback port.</summary>
sealed class WebServer : IDisposable
{
    const int LargestBody = 1 << 20;

    readonly World world;
    readonly WebApplication app;

    public WebServer(World world, int port)
    {
        this.world = world;
        app = Build(port);
        app.Use(Guard);
        app.UseWebSockets();
        app.MapGet("/", ServeSocket);
        app.MapGet(
            "/content/{environment}/{name}AndroidVersion.ini",
            http => http.Response.WriteAsync(world.ClientVersion)
        );
        app.MapGet("/content/{environment}/{version:int}/{platform}/{**file}", ServeFile);
        foreach (var route in Routes.OfAllFeatures)
            app.MapMethods(route.Path, [route.Verb], http => Exchange.Serve(world, route, http));
        app.MapFallback("{**path}", ServeUnknown);
        app.Start();
        Port = new Uri(app.Urls.Single()).Port;
    }

    public int Port { get; }

    public void Dispose() => ((IDisposable)app).Dispose();

    static WebApplication Build(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, LifetimeOfTheCaller>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, port);
                kestrel.Limits.MaxRequestBodySize = LargestBody;
                // Longer than clients keep an idle connection, so none is closed under a request.
                kestrel.Limits.KeepAliveTimeout = TimeSpan.FromMinutes(10);
            });
        return builder.Build();
    }

    // Each request moves the world's progress as it comes in and as it leaves.
    async Task Guard(HttpContext http, RequestDelegate next)
    {
        world.Advance();
        try
        {
            await Admit(http, next);
        }
        finally
        {
            world.Advance();
        }
    }

    // A web page that this machine's browser shows can reach a loopback port too: by a name of its own that it makes
    // resolve here, or with a form or another post of text, which needs no leave from the port. The world answers
    // neither. A post with nothing in it carries nothing that a page could choose, and clients send such.
    Task Admit(HttpContext http, RequestDelegate next)
    {
        var request = http.Request;
        if (request.Host.Value != $"{IPAddress.Loopback}:{http.Connection.LocalPort}")
            return Refuse(http, StatusCodes.Status400BadRequest, $"for the host '{request.Host.Value}'");
        var isEmpty = request is { ContentType: null, ContentLength: 0 };
        if (HttpMethods.IsPost(request.Method) && !isEmpty && !IsJson(request.ContentType))
            return Refuse(
                http,
                StatusCodes.Status415UnsupportedMediaType,
                $"of {request.Path} as '{request.ContentType}', which is no JSON"
            );
        return next(http);
    }

    static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && string.Equals(type.MediaType, "application/json", StringComparison.OrdinalIgnoreCase);

    Task Refuse(HttpContext http, int status, string what)
    {
        world.Options.Log($"The world refused a request {what}.");
        return Deny(http, status);
    }

    Task ServeSocket(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
            return Deny(http, StatusCodes.Status426UpgradeRequired);
        var cookie = http.Request.Cookies[Session.CookieName];
        return world.Run(call => Session.PlayerIdOf(call, cookie)) is { } playerId
            ? world.Pushes.Serve(playerId, http)
            : Deny(http, StatusCodes.Status401Unauthorized);
    }

    // Every environment and platform gets the same files.
    Task ServeFile(HttpContext http)
    {
        var (content, asked) = (world.Content, http.Request.RouteValues);
        using var files = new PhysicalFileProvider(Path.GetFullPath(content.Folder));
        var file = files.GetFileInfo($"{asked["file"]}");
        if ($"{asked["version"]}" != $"{content.Version}" || !file.Exists)
            return Deny(http, StatusCodes.Status404NotFound);
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file);
    }

    Task ServeUnknown(HttpContext http)
    {
        world.Options.LogError($"The world has no {http.Request.Method} {http.Request.Path}");
        return Deny(http, StatusCodes.Status404NotFound);
    }

    static Task Deny(HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    /// <summary>The usual lifetime would take Ctrl+C and the termination signal away from the game.</summary>
    sealed class LifetimeOfTheCaller : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
