/*
 * Checks that commands survive a round trip through MessageReader and MessageWriter and that
 * malformed bytes are refused. The layout table drives the main test: Sample turns a layout into
 * bytes, Read builds the command by id and parses them, and Bytes writes it out again for
 * comparison. The other wire tests spell out their bytes field by field with Wire. A new command
 * id needs an entry in the table and a higher count in the factory test.
 */
namespace KJGame.Logic.Tests;

/// <summary>The bytes of every command, and what the reader refuses.</summary>
public class CommandWireTests
{
    // Ids by layout. T is the tick; i, l, b, y, s: int32, int64, bool, byte, string; 2: a count of two entries.
    private static readonly Dictionary<string, int[]> s_layouts = new()
    {
        ["T"] = [532, 538, 570, 572, 574, 1006, 1007, 1009, 1010, 1011, 1019, 1045, 1046, 1048, 1049, 2002, 2004],
        ["iT"] =
        [
            7, 503, 504, 505, 507, 514, 519, 523, 569, 800, 1004, 1005, 1008, 1012, 1016, 1035,
            1041, 1042, 2000, 2001,
        ],
        ["iiT"] = [516, 599, 606, 1002, 1021, 1028, 1029, 1030, 1031, 1032, 1033, 1034, 1036, 1037, 1038],
        ["iiiT"] = [500, 510, 512, 545, 576, 604, 605, 1040, 2005],
        ["iiiiT"] = [1001, 1013, 1015, 1039, 1054],
        ["iiiiiT"] = [1047],
        ["ibT"] = [502, 1017, 1023, 1027],
        ["bT"] = [1022, 1025],
        ["yT"] = [1053],
        ["yiT"] = [573],
        ["lsiyiiT"] = [1],
        ["liT"] = [2],
        ["liiT"] = [6, 8],
        ["s"] = [3],
        ["ii"] = [520],
        ["Ti"] = [575],
        ["Tii"] = [571, 2003],
        ["Tyyi"] = [501],
        ["T2yyiyyib"] = [533],
        ["T2ibib"] = [1018, 1050],
        ["T2ii"] = [1051],
        ["T2iiii"] = [1052],
        ["02iiT"] = [549],
        ["iii0T"] = [518],
        ["T0"] = [521],
    };

    /// <summary>
    /// Must not be 0, since 0 is what the round trip expects of layouts without a T.
    /// </summary>
    private const int SomeTick = 4321;

    /// <summary>
    /// Turns the table inside out, one row per id, so that a failure names the command: liiT gives
    /// the rows (6, liiT) and (8, liiT).
    /// </summary>
    public static TheoryData<int, string> Layouts
    {
        get
        {
            TheoryData<int, string> rows = [];
            foreach ((string layout, int[] ids) in s_layouts)
            {
                Array.ForEach(ids, id => rows.Add(id, layout));
            }

            return rows;
        }
    }

    [Fact]
    public void TheFactoryKnowsExactlyTheListedCommands()
    {
        // The fixed count catches an id dropped from table and factory alike; the sorted
        // comparison catches one that is missing, extra or listed under two layouts.
        Assert.Equal(93, CommandFactory.Ids.Count);
        Assert.Equal(s_layouts.Values.SelectMany(ids => ids).Order(), CommandFactory.Ids.Order());
        Assert.False(CommandFactory.TryCreate(4, out _));
        Assert.Throws<NotSupportedException>(() => CommandFactory.Create(4));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ACommandWritesWhatItReadAndResetsToANewOne(int id, string layout)
    {
        byte[] bytes = Sample(layout);

        Command command = Read(id, bytes);

        Assert.Equal(bytes, Bytes(command.WriteCommand));
        int wireTick = command is RemoveShieldCommand removal ? removal.Tick : command.Tick;
        Assert.Equal(layout.Contains('T') ? SomeTick : 0, wireTick);
        command.ResetCommand();
        Assert.Equal(Describe(CommandFactory.Create(id)), Describe(command));
    }

    [Fact]
    public void AListCarriesNestedCommandsAndAFreedWorkersCommandHasNoTick()
    {
        var upgrade = new UpgradeBuildableCommand { BuildableGameID = 9, Tick = 70 };
        var free = new FreeWorkerCommand { EmbedCommand = true, Command = upgrade, Tick = 71 };
        var buy = new BuyResourcesCommand
        {
            ResourceAmount = 5,
            ResourceDataID = 6,
            EmbedCommand = true,
            Command = free,
            Tick = 72,
        };

        byte[] bytes = Bytes(writer => writer.WriteCommandCollection([buy]));

        // The embedded upgrade stands before the outer tick 72, and its own tick 70 goes out as
        // -1, while the FreeWorkerCommand keeps its 71.
        Assert.Equal(Wire(1, 518, 5, 6, 0, true, 521, 71, true, 502, 9, false, -1, 72), bytes);
        Command[]? read = new MessageReader(new MemoryStream(bytes)).ReadCommandCollection();
        Assert.Equal(bytes, Bytes(writer => writer.WriteCommandCollection(read)));
        Assert.Null(new MessageReader(new MemoryStream(Wire(-1))).ReadCommandCollection());
    }

    [Fact]
    public void NineLevelsOfEmbeddingAreReadAndATenthIsRefused()
    {
        // Each level is a tick of 0, a true flag and the id 521 of the next command; the last
        // command ends the chain with a false flag.
        static byte[] Nested(int levels) =>
            [.. Enumerable.Repeat(Wire(0, true, 521), levels).SelectMany(level => level), .. Wire(0, false)];

        Read(521, Nested(9));
        Assert.Contains("depth", Assert.Throws<CommandException>(() => Read(521, Nested(10))).Message);
    }

    /// <summary>
    /// The bad value sits where the layout has its count or embedded id: 0, true, 4 for 521 is
    /// tick, flag, unknown id. Assert.Throws accepts the exact type only, so an ordinary
    /// end-of-stream exception would not pass.
    /// </summary>
    [Theory]
    [InlineData(549, false, -1)]
    [InlineData(549, false, int.MaxValue)]
    [InlineData(533, 0, -1)]
    [InlineData(1018, 0, 597)]
    [InlineData(1051, 0, 597)]
    [InlineData(521, 0, true, 4)]
    [InlineData(518, 1, 1, 0, true, 4, 0)]
    public void AnImpossibleCountOrEmbeddedIdFailsTheRead(int id, params object[] fields) =>
        Assert.Throws<InvalidCommandException>(() => Read(id, Wire(fields)));

    [Theory]
    [InlineData(1018, "Length of ActivateData cannot be less than 0.")]
    [InlineData(1050, "Length of PlaceData cannot be less than 0.")]
    [InlineData(1051, "Length of DestroyData cannot be less than 0.")]
    [InlineData(1052, "Length of SelectData cannot be less than 0.")]
    [InlineData(533, "Count cannot be less than 0.")]
    [InlineData(549, "Length of BuildingsGameID cannot be less than 0.", false)]
    public void ANegativeCountIsRefusedByTheNameOfItsList(int id, string error, params object[] before)
    {
        // Layouts that start with the tick need no extra fields and give 4321, -1; 549 starts with
        // a flag and gives false, -1.
        byte[] bytes = Wire([.. before.DefaultIfEmpty(SomeTick), -1]);

        var refusal = Assert.Throws<InvalidCommandException>(() => Read(id, bytes));

        Assert.Equal((error, id), (refusal.Message, refusal.CommandInstance?.Id));
    }

    [Theory]
    [InlineData(1018, "ActivateData at index '1' was null.")]
    [InlineData(1050, "PlaceData at index '1' was null.")]
    [InlineData(1052, "SelectData at index '1' was null.")]
    public void AMissingEntryIsRefusedByItsListAndIndex(int id, string error)
    {
        // The index initializers write into the arrays that the commands already own, so entry 0
        // stays as constructed and has to pass before index 1 is reported.
        Command command = id switch
        {
            1018 => new ActivateMultipleVillageObjectCommand { Count = 2, ActivateData = { [1] = null! } },
            1050 => new PlaceMultipleVillageObjectCommand { Count = 2, PlaceData = { [1] = null! } },
            _ => new SelectMultipleVillageObjectCommand { Count = 2, SelectData = { [1] = null! } },
        };

        var refusal = Assert.Throws<InvalidOperationException>(
            () => Bytes(writer => command.WriteCommand(writer)));

        Assert.Equal(error, refusal.Message);
    }

    [Fact]
    public void APooledCarrierLetsGoOfItsCommand()
    {
        var embedded = new CancelClearingCommand { ObstacleId = 5 };
        var carrier = new FreeWorkerCommand { EmbedCommand = true, Command = embedded };

        // After the reset and the return to the pool, the carrier holds no reference and the
        // embedded command is back at its default too.
        carrier.ResetCommand();
        carrier.PushToPool();

        Assert.Null(carrier.Command);
        Assert.Equal(0, embedded.ObstacleId);
    }

    /// <summary>
    /// Adding the index makes neighbouring fields differ: ii becomes 1000, 1001, so a pair written
    /// in another order than it was read shows up. In 518 and 521 a true flag would call for the
    /// bytes of an embedded command, hence the false for 0. The cast to object lets each value keep
    /// its own type, which Wire relies on.
    /// </summary>
    private static byte[] Sample(string layout) => Wire(
    [
        .. layout.Select((field, index) => field switch
        {
            'T' => SomeTick,
            'i' => 1000 + index,
            'l' => long.MaxValue - index,
            'b' => true,
            '0' => false,
            'y' => (byte)(250 - index),
            's' => "Ælfrun",
            _ => (object)2,
        }),
    ]);

    /// <summary>
    /// Looks up the Write overload by the runtime type of each value, so a plain 2 goes out as an
    /// int32 and a long has to be passed as a long.
    /// </summary>
    private static byte[] Wire(params object[] fields) => Bytes(writer => Array.ForEach(
        fields, field => typeof(MessageWriter).GetMethod("Write", [field.GetType()])?.Invoke(writer, [field])));

    private static byte[] Bytes(Action<MessageWriter> write)
    {
        var stream = new MemoryStream();
        write(new MessageWriter(stream));
        return stream.ToArray();
    }

    /// <summary>
    /// No bytes may be left over, so a command that reads too few fields fails here even if it
    /// throws nothing.
    /// </summary>
    private static Command Read(int id, byte[] bytes)
    {
        var reader = new MessageReader(new MemoryStream(bytes));
        Command command = CommandFactory.Create(id);
        command.ReadCommand(reader);
        Assert.Equal(0, reader.Remaining);
        return command;
    }

    private static string Describe(Command command) => Newtonsoft.Json.JsonConvert.SerializeObject(command);
}
