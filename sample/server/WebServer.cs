using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vumo.SampleServer;

/// <summary>An HTTP server on loopback that listens from when it is made until it is disposed.</summary>
public sealed class WebServer : IDisposable
{
    private readonly WebApplication _app;

    /// <param name="port">0 lets the system choose.</param>
    public WebServer(int port, Action<WebApplication> mapRoutes)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore().AddLogging().AddSingleton<IHostLifetime, OwnersLifetime>();
        _app = builder.Build();
        mapRoutes(_app);
        Task.Run(() => _app.StartAsync()).GetAwaiter().GetResult();
    }

    /// <summary>The server's address, without a final slash.</summary>
    public string Url => _app.Urls.Single();

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>The usual lifetime would take the process's signals for itself.</summary>
    private sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
