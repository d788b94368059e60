/*
 * Starts the game, picture and content servers on the ports that the game's settings name, then
 * waits for standard input to close. Each server joins a list once started, so the finally block
 * also disposes the earlier ones when a later one fails. The exit code is 0 after a normal end, 1
 * when starting fails and 2 for wrong arguments.
 */
using System.Net;
using System.Net.Sockets;
using Host;

namespace Vumo.SampleServer;

/// <summary>Runs the sample's servers on loopback, at the addresses in its game.json, until its input closes.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var gamePath, var updatePath])
        {
            Console.Error.WriteLine(
                "Usage: Vumo.SampleServer GAME UPDATE, where UPDATE is the packed game to offer as the current one");
            return 2;
        }
        var running = new List<IDisposable>();
        try
        {
            var game = new GameFolder(gamePath, editor: true);
            var gameServer = new GameServer(PortOf(game, "game"));
            running.Add(gameServer);
            // The picture store asks the game server who may upload, so that server must exist
            // first.
            running.Add(PictureStore.Start(PortOf(game, "pictureUpload"), gameServer.MayUpload));
            running.Add(ContentServer.Start(updatePath, PortOf(game, "content")));
            Console.WriteLine("Listening."); // ./run waits for this line.
            // Blocks until the input ends, which keeps the servers running.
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
        // A URL without a port gives its scheme's default, such as 80 for http. A malformed one
        // throws a FormatException, which Main reports.
        return IPEndPoint.TryParse(address, out var endPoint) ? endPoint.Port : new Uri(address).Port;
    }
}
