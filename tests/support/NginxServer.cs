using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vumo.Tests;

/// <summary>
/// A stock nginx serving a folder on a loopback port, with a configuration and a prefix of its own, as a child process.
/// It is installed as the other packages are when it is missing.
/// </summary>
public sealed class NginxServer : IDisposable
{
    private const string Program = "/usr/sbin/nginx";

    private readonly TempFolder _prefix = new();
    private readonly Process _process;

    /// <param name="root">The folder whose files are served; it may be a link that is turned to another folder meanwhile.</param>
    public NginxServer(string root)
    {
        EnsureInstalled();
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}";
        _prefix.Write("logs/.keep", "");
        // Run as root, its workers would take another user, who may not read the test's private folders.
        var user = Environment.UserName == "root" ? "user root;" : "";
        var configuration = _prefix.Write("nginx.conf", $$"""
            {{user}}
            worker_processes 1;
            pid {{_prefix["nginx.pid"]}};
            error_log {{_prefix["logs/error.log"]}};
            events { worker_connections 64; }
            http {
                access_log off;
                client_body_temp_path {{_prefix["body"]}};
                proxy_temp_path {{_prefix["proxy"]}};
                fastcgi_temp_path {{_prefix["fastcgi"]}};
                uwsgi_temp_path {{_prefix["uwsgi"]}};
                scgi_temp_path {{_prefix["scgi"]}};
                default_type application/octet-stream;
                server {
                    listen 127.0.0.1:{{port}};
                    root {{root}};
                }
            }
            """);
        _process = Process.Start(new ProcessStartInfo(Program, ["-p", _prefix.Path + "/", "-c", configuration, "-g", "daemon off;"])
        {
            RedirectStandardError = true,
        })!;
        if (!SpinWait.SpinUntil(() => Answers(port) || _process.HasExited, TimeSpan.FromSeconds(20)) || _process.HasExited)
            throw new InvalidOperationException($"nginx did not start: {_process.StandardError.ReadToEnd()}");
    }

    /// <summary>The server's address, without a final slash.</summary>
    public string Url { get; }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _prefix.Dispose();
    }

    private static void EnsureInstalled()
    {
        if (File.Exists(Program))
            return;
        using var setup = Process.Start(new ProcessStartInfo(
            "bash", ["-c", "source \"$root/.ci/setup.sh\" && install_packages nginx"])
        {
            Environment = { ["root"] = Repository.PathOf("") },
        })!;
        setup.WaitForExit();
        if (!File.Exists(Program))
            throw new InvalidOperationException("nginx could not be installed.");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static bool Answers(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
