using System.Net;
using System.Net.Sockets;
using Host;

namespace Vumo.SampleServer;

/// <summary>Runs the sample's servers on loopback, at the addresses in its game.json, until its input closes.</summary>
internal static class Program
{
    /// <summary>Each server under the name of its address. It listens once it is made, and stops when it is disposed.</summary>
    private static readonly (string Address, Func<GameFolder, int, IDisposable> Start)[] Servers =
    [
        ("game", (_, port) => new GameServer(port)),
    ];

    private static int Main(string[] args)
    {
        if (args is not [var gamePath])
        {
            Console.Error.WriteLine("Usage: Vumo.SampleServer GAME");
            return 2;
        }
        var running = new List<IDisposable>();
        try
        {
            var game = new GameFolder(gamePath, editor: true);
            foreach (var (address, start) in Servers)
                running.Add(start(game, PortOf(game, address)));
            Console.WriteLine("Listening."); // ./run waits for this line.
            Console.OpenStandardInput().CopyTo(Stream.Null);
            return 0;
        }
        catch (Exception error) when (error is StartupException or SocketException or IOException or FormatException)
        {
            Console.Error.WriteLine($"Sample servers: {error.Message}");
            return 1;
        }
        finally
        {
            running.ForEach(server => server.Dispose());
        }
    }

    /// <summary>An address is "host:port" or a URL.</summary>
    private static int PortOf(GameFolder game, string name)
    {
        var address = game.Settings.Addresses.GetValueOrDefault(name)
            ?? throw new StartupException($"{GameSettings.FileName} has no address \"{name}\".");
        return IPEndPoint.TryParse(address, out var endPoint) ? endPoint.Port : new Uri(address).Port;
    }
}
