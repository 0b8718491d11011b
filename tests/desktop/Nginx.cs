using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Caldrin.Testing;

/// <summary>A real web server on loopback, run from a temporary folder. It sends zips at a limited rate.</summary>
internal sealed class Nginx : IDisposable
{
    // ./test unpacks it there; the tests run from artifacts/bin/<project>/<configuration>.
    private static readonly string Program = Path.GetFullPath("../../../tools/nginx/usr/sbin/nginx", AppContext.BaseDirectory);

    private readonly TemporaryFolder folder = new();
    private readonly Process process;

    public Nginx(int zipBytesPerSecond)
    {
        var port = FreePort();
        Address = $"http://127.0.0.1:{port}/";
        File.WriteAllText(folder["nginx.conf"], $$"""
            daemon off;
            master_process off;
            pid nginx.pid;
            events {}
            http {
              access_log access.log;
              client_body_temp_path temp;
              proxy_temp_path temp;
              fastcgi_temp_path temp;
              uwsgi_temp_path temp;
              scgi_temp_path temp;
              server {
                listen 127.0.0.1:{{port}};
                root site;
                location ~ \.zip$ { limit_rate {{zipBytesPerSecond}}; }
              }
            }
            """);
        process = Process.Start(Program, ["-p", folder.Path, "-c", "nginx.conf", "-e", "error.log"]);

        // The process id is written once the port is open.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(folder["nginx.pid"]), TimeSpan.FromSeconds(30)), "nginx did not start");
    }

    public static bool IsAvailable => File.Exists(Program);

    public string Address { get; }

    /// <summary>The paths asked for so far, with their queries.</summary>
    public string[] Requests => [.. File.ReadLines(folder["access.log"]).Select(line => line.Split('"')[1].Split(' ')[1])];

    public void Publish(string path, byte[] content) => SafeFiles.Replace(folder[$"site/{path}"], content);

    public void Stop()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
        folder.Dispose();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
