using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KJGame.Desktop;

/// <summary>
/// Hears each change of the mouse buttons as the window system reports it, so that a click whose press and release
/// come between two polls still counts. The window library only keeps the latest state of a button; this listens
/// beside it, through the windowing layer's own button hook, and hands every report on to the library unchanged.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const string Library = "libraylib.so";
    private const string HookSymbol = "glfwSetMouseButtonCallback";

    // Exported, so its address gives where the library was loaded.
    private const string AnchorSymbol = "IsMouseButtonDown";

    private const int Release = 0;
    private const int Press = 1;
    private const uint SymbolTable = 2;
    private const int ElfHeaderSize = 0x40;
    private const int SymbolEntrySize = 24;
    private const byte Elf64 = 2;
    private const byte LittleEndian = 1;
    private const byte SymbolTypeMask = 0xF;
    private const byte FunctionSymbol = 2;
    private const ushort UndefinedSection = 0;

    private static ReadOnlySpan<byte> ElfMagic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    private static readonly Queue<(bool IsDown, Vector2 At)> s_heard = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_passOn;

    /// <summary>Whether the button reports are heard here; if not, the caller has to poll the button's state.</summary>
    public static bool IsListening { get; private set; }

    /// <summary>Starts listening to the window that is open. Does nothing where the hook cannot be found.</summary>
    public static void Listen()
    {
        if (IsListening || !OperatingSystem.IsLinux() || FindHook() is not { } hook)
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)hook;
        s_passOn = set((nint)Raylib.GetWindowHandle(), &OnButton);
        IsListening = true;
    }

    /// <summary>The window is closing; the next one is listened to afresh.</summary>
    public static void Stop()
    {
        IsListening = false;
        s_heard.Clear();
    }

    /// <summary>The left button's presses and releases since the last call, in order, with where the mouse was.</summary>
    public static bool TryTake(out (bool IsDown, Vector2 At) change) => s_heard.TryDequeue(out change);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == (int)MouseButton.Left && action is Press or Release)
        {
            s_heard.Enqueue((action == Press, Raylib.GetMousePosition()));
        }

        if (s_passOn != null)
        {
            s_passOn(window, button, action, mods);
        }
    }

    /// <summary>The hook's address: the library keeps it in its symbol table only, beside the exported anchor.</summary>
    private static nint? FindHook()
    {
        try
        {
            if (LoadedPath() is not { } path || !NativeLibrary.TryLoad(path, out var library))
            {
                return null;
            }

            var symbols = ReadSymbols(File.ReadAllBytes(path), HookSymbol, AnchorSymbol);
            if (!symbols.TryGetValue(HookSymbol, out var hook) || !symbols.TryGetValue(AnchorSymbol, out var anchor))
            {
                return null;
            }

            return NativeLibrary.GetExport(library, AnchorSymbol) - (nint)anchor + (nint)hook;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or EntryPointNotFoundException
            or ArgumentOutOfRangeException or IndexOutOfRangeException or DllNotFoundException)
        {
            EngineLog.Warning($"Quick clicks may be missed: the mouse button hook was not found ({failure.Message}).");
            return null;
        }
    }

    private static string? LoadedPath() =>
        File.ReadLines("/proc/self/maps")
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length >= 6 && fields[5].EndsWith('/' + Library))
            .Select(fields => fields[5])
            .FirstOrDefault();

    /// <summary>
    /// The values of the named functions that an ELF64 file defines in its symbol table. A name that is only
    /// referred to, is no function, or stands twice with different values is left out: its value is no address here.
    /// </summary>
    internal static Dictionary<string, ulong> ReadSymbols(ReadOnlySpan<byte> elf, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < ElfHeaderSize || !elf.StartsWith(ElfMagic) || elf[4] != Elf64 || elf[5] != LittleEndian)
        {
            return found;
        }

        var ambiguous = new HashSet<string>();
        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var section = elf[(sections + i * sectionSize)..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var table = elf.Slice((int)Offset(section), (int)Size(section));
            var strings = elf[(sections + (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * sectionSize)..];
            var text = elf[(int)Offset(strings)..];
            var entry = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            for (var at = 0; entry >= SymbolEntrySize && at + entry <= table.Length; at += entry)
            {
                var symbol = table[at..];
                bool isDefinedFunction = (symbol[4] & SymbolTypeMask) == FunctionSymbol
                    && BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != UndefinedSection;
                var name = text[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var symbolName = System.Text.Encoding.ASCII.GetString(name[..name.IndexOf((byte)0)]);
                if (!isDefinedFunction || !names.Contains(symbolName))
                {
                    continue;
                }

                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (found.TryGetValue(symbolName, out var earlier) && earlier != value)
                {
                    ambiguous.Add(symbolName);
                }

                found[symbolName] = value;
            }
        }

        found.Keys.Where(ambiguous.Contains).ToList().ForEach(name => found.Remove(name));
        return found;

        static ulong Offset(ReadOnlySpan<byte> section) => BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);

        static ulong Size(ReadOnlySpan<byte> section) => BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
    }
}
