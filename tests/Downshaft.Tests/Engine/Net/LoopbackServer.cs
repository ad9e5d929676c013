using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Downshaft.Tests.Engine.Net;

/// <summary>
/// A real web server on 127.0.0.1: HTTPS with a self-signed certificate made for the test, and a plain-http
/// port beside it. Paths: /ok (200), /error (500), /slow (answers after 30 s, noting when the client gives
/// up), /flip (200 and 500 in turn), /to-http (a redirect to the plain port). Only a handler that pins this
/// certificate trusts it.
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly X509Certificate2 _certificate;
    private int _flips;
    private int _plainHits;
    private int _abandoned;
    private int _hits;
    private int _slowStarted;

    private LoopbackServer(WebApplication app, X509Certificate2 certificate)
    {
        _app = app;
        _certificate = certificate;
    }

    public int HttpsPort { get; private set; }
    public int PlainPort { get; private set; }

    /// <summary>Requests that reached the plain-http port.</summary>
    public int PlainHits => Volatile.Read(ref _plainHits);

    /// <summary>Slow requests whose client hung up before the answer.</summary>
    public int Abandoned => Volatile.Read(ref _abandoned);

    /// <summary>Requests that reached the https port.</summary>
    public int Hits => Volatile.Read(ref _hits);

    /// <summary>Slow requests that have arrived.</summary>
    public int SlowStarted => Volatile.Read(ref _slowStarted);

    /// <summary>Requests to /flip so far.</summary>
    public int Flips => Volatile.Read(ref _flips);

    public string Url(string path) => $"https://127.0.0.1:{HttpsPort}{path}";

    public static async Task<LoopbackServer> StartAsync()
    {
        var certificate = MakeCertificate();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(certificate));
            k.Listen(IPAddress.Loopback, 0);
        });
        var app = builder.Build();
        var server = new LoopbackServer(app, certificate);
        app.Use(async (context, next) =>
        {
            if (!context.Request.IsHttps)
            {
                Interlocked.Increment(ref server._plainHits);
                context.Response.StatusCode = 200;
                return;
            }
            Interlocked.Increment(ref server._hits);
            await next(context);
        });
        app.MapGet("/ok", () => Results.Ok());
        app.MapGet("/error", () => Results.StatusCode(500));
        app.MapGet("/flip", () => Results.StatusCode(Interlocked.Increment(ref server._flips) % 2 == 1 ? 200 : 500));
        app.MapGet("/to-http", () => Results.Redirect($"http://127.0.0.1:{server.PlainPort}/ok"));
        app.MapGet("/slow", async (HttpContext context) =>
        {
            Interlocked.Increment(ref server._slowStarted);
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                Interlocked.Increment(ref server._abandoned);
                return Results.Empty;
            }
            return Results.Ok();
        });
        await app.StartAsync();
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        foreach (var address in addresses)
        {
            var uri = new Uri(address);
            if (uri.Scheme == "https")
                server.HttpsPort = uri.Port;
            else
                server.PlainPort = uri.Port;
        }
        return server;
    }

    /// <summary>A handler that trusts this server's certificate and no other.</summary>
    public HttpMessageHandler PinnedHandler() => new SocketsHttpHandler
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, cert, _, _) =>
                cert is not null && cert.GetCertHashString() == _certificate.GetCertHashString(),
        },
    };

    /// <summary>A port on loopback where nothing listens.</summary>
    public static int ClosedPort()
    {
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _certificate.Dispose();
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddHours(1));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }
}
