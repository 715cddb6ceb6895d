using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace KJGame.Server;

/// <summary>Runs the server by itself, for several clients, on the address and port of the game's settings.</summary>
internal static class Program
{
    private static int Main()
    {
        try
        {
            ServerOptions options = ServerSettings.Read();
            using GameServer server = GameServer.Start(options);
            _ = server.World;
            Console.WriteLine($"Listening on {new IPEndPoint(options.Address, server.Port)}");
            Console.WriteLine($"Public key: {Convert.ToBase64String(server.PublicKey)}");
            WaitForStopSignal();
            return 0;
        }
        catch (Exception failure) when (failure is IOException or SocketException or InvalidDataException or CsvException)
        {
            Console.Error.WriteLine($"The server could not start: {failure.Message}");
            return 1;
        }
    }

    private static void WaitForStopSignal()
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }
}
