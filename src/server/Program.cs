using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace KJGame.Server;

/// <summary>Runs the server by itself, for several clients, on the address and port of the game's settings.</summary>
internal static class Program
{
    private static int Main()
    {
        ServerOptions? options = null;
        try
        {
            options = ServerSettings.Read();
            using GameServer server = GameServer.Start(options);
            using var stop = new ManualResetEventSlim();
            server.StoreFailed += _ => stop.Set();
            _ = server.World;
            Console.WriteLine($"Listening on {new IPEndPoint(options.Address, server.Port)}");
            Console.WriteLine($"Public key: {Convert.ToBase64String(server.PublicKey)}");
            WaitForStopSignal(stop);
            return server.StoreFault is { } fault ? Stopped(fault.Message) : 0;
        }
        catch (SocketException failure) when (options is not null)
        {
            string mend = failure.SocketErrorCode == SocketError.AddressAlreadyInUse
                ? "Close the program that listens on it, or set another \"serverPort\""
                : "Set another \"serverHost\" or \"serverPort\"";
            Console.Error.WriteLine(
                $"The server could not start: it cannot listen on {options.Address} port {options.Port}: "
                + $"{failure.Message.TrimEnd('.')}. {mend} in '{ServerSettings.FilePath}', and start the server again.");
            return 1;
        }
        catch (Exception failure) when (failure is IOException or SocketException or InvalidDataException or CsvException)
        {
            Console.Error.WriteLine($"The server could not start: {failure.Message}");
            return 1;
        }
    }

    /// <summary>The players are sent away; the world stays as it was before the fault that the message names.</summary>
    private static int Stopped(string fault)
    {
        Console.Error.WriteLine($"The server stopped: {fault}");
        return 1;
    }

    /// <summary>Waits for Ctrl+C, a "kill", or the stop that a fault of the database sets.</summary>
    private static void WaitForStopSignal(ManualResetEventSlim stop)
    {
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
