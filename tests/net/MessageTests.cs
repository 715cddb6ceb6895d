/*
 * Checks how messages turn into bytes and back without any connection. Some tests fill a message
 * by reflection and send it through its own writer and reader, others compare with bodies worked
 * out by hand, and the rest feed the readers broken counts, nesting and dates or give the writers
 * incomplete messages. The theories draw their rows from the static tables, and Filled and Sample
 * supply the values for the round trip.
 */
using System.Reflection;
using KJGame.Logic.Commands;
using KJGame.Logic.Messages;
using KJGame.Logic.Model;

namespace KJGame.Net.Tests;

public class MessageTests
{
    /// <summary>The messages that the game logic owns are tested with it, on real levels.</summary>
    public static TheoryData<ushort> OwnIds =>
        [.. MessageFactory.Ids.Where(id => id != 0 && MessageFactory.Create(id).GetType().Namespace == "KJGame.Net")];

    /// <summary>
    /// The spaces only part the fields for the eye and are removed before comparing. Numbers are
    /// big-endian, so 64 shows as 40 and 16 as 00000010. An absent optional value may still leave a
    /// 00 flag, as HomeId does, or no bytes, as TimeLeft does. The two battle durations differ on
    /// purpose: 90.2 seconds become 5A (90) in the one message and 5B (91) in the other.
    /// </summary>
    public static TheoryData<Message, string> WorkedBodies => new()
    {
        { new AvatarProfileRequestMessage { UserId = 5 }, "0000000000000005 00 00" },
        { new AvatarProfileRequestMessage { UserId = 5, HomeId = 7 }, "0000000000000005 01 0000000000000007 00" },
        { new LinkDeviceEnterCodeMessage { Token = "AB" }, "00000002 4142 00000000" },
        { new ResponseStateMessage { State = ResponseState.Ok }, "000000C8 FFFFFFFF 00" },
        { new LeaveAllianceMessage(), "" },
        {
            new NpcResultsClientMessage { Stars = 2, OverallDamage = 64, BattleDuration = TimeSpan.FromSeconds(90.2) },
            "00000000 00000000 02 40 0000005A"
        },
        { new MatchMakingServerMessage { AttackEndDate = DateTime.UnixEpoch.AddSeconds(16) }, "00000010" },
        {
            new MatchMakingServerMessage
            {
                AttackEndDate = DateTime.UnixEpoch.AddSeconds(16),
                TimeLeft = TimeSpan.FromSeconds(5),
            },
            "00000010 00000005"
        },
        {
            new MatchMakingResultsClientMessage { BattleDuration = TimeSpan.FromSeconds(90.2), Checksums = [9] },
            "00000000 00000000 00000000 00000000 00000000 00 00 0000005B 00000000 00000000 00000001 00000009"
                + " FFFFFFFF 00000000 00000000"
        },
    };

    [Fact]
    public void TheFactoryKnowsEveryMessageAndStandsInForTheRest()
    {
        // These counts, split at 20000 and leaving out id 0, have to change together with the
        // factory whenever a message is added or removed.
        Assert.Equal(39, MessageFactory.Ids.Count(id => id is > 0 and < 20000));
        Assert.Equal(49, MessageFactory.Ids.Count(id => id >= 20000));
        Assert.Equal<ushort>(
            [20103, 24006, 24809, 24810], MessageFactory.Ids.Where(id => MessageFactory.Create(id).Version == 2).Order());
        Assert.False(MessageFactory.TryCreate(12345, out _));
        Assert.Equal(12345, Assert.IsType<UnknownMessage>(MessageFactory.Create(12345)).Id);
    }

    [Theory]
    [MemberData(nameof(OwnIds))]
    public void EveryFieldSurvivesTheWire(ushort id)
    {
        Message sent = Filled(MessageFactory.Create(id));

        Message received = MessageFactory.Create(id).FromBytes(sent.ToBytes());

        Assert.Equal(sent.ToBytes(), received.ToBytes());
        // Equal bytes alone would miss a field that is never written, so the fields are compared
        // as well. Arrays and components are left out because the reader makes new objects, which
        // need not equal the sent ones; the byte comparison covers those.
        Assert.All(
            sent.GetType().GetFields().Where(field => field.FieldType.IsValueType || field.FieldType == typeof(string)),
            field => Assert.Equal(field.GetValue(sent), field.GetValue(received)));
    }

    [Theory]
    [MemberData(nameof(WorkedBodies))]
    public void BodiesMatchBytesWorkedOutByHand(Message message, string hex) =>
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(message.ToBytes()));

    /// <summary>The time left follows the end, and a notice that ends with the end tells none.</summary>
    [Theory]
    [InlineData("00000010", null)]
    [InlineData("00000010 00000005", 5)]
    public void AnUnderAttackNoticeIsReadWithOrWithoutItsTimeLeft(string hex, int? seconds)
    {
        var notice = new MatchMakingServerMessage().FromBytes(Convert.FromHexString(hex.Replace(" ", "")));

        Assert.Equal(
            (DateTime.UnixEpoch.AddSeconds(16), seconds), (notice.AttackEndDate, (int?)notice.TimeLeft?.TotalSeconds));
    }

    /// <summary>
    /// Each body ends at a count that nothing follows: 7FFFFFFF is 2147483647, and FFFFFFFE is -2
    /// as a signed number. The reader has to refuse it as a bad message or run into the end of the
    /// body. Any other exception, such as running out of memory, fails the test, as does no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(24403, "7FFFFFFF")]
    [InlineData(24304, "FFFFFFFE")]
    [InlineData(14809, "0000000000000000 00000000 00000000 7FFFFFFF")]
    [InlineData(1003, "00000000 00000000 00000000 00000000 00000000 00 00 00000000 00000000 00000000 7FFFFFFF")]
    public void ACountThatTheBodyCannotHoldIsRefused(ushort id, string hex)
    {
        Exception failure = Record.Exception(() => MessageFactory.Create(id).FromBytes(Convert.FromHexString(hex.Replace(" ", ""))));

        Assert.True(failure is InvalidMessageException or EndOfStreamException, failure?.ToString());
    }

    /// <summary>Each lacks the first part that its writer asks for, and the others before it are there.</summary>
    public static TheoryData<Message, string> Incomplete => new()
    {
        { new OwnHomeDataMessage(), "OwnVillageData" },
        { new OwnHomeDataMessage { OwnVillageData = new() }, "OwnAvatarData" },
        { new EnemyHomeDataMessage(), "EnemyVillageData" },
        { new VisitHomeDataMessage(), "EnemyVillageData" },
        { new ReplayHomeDataMessage { EnemyVillageData = new(), EnemyAvatarData = new() }, "OwnAvatarData" },
        { new EditorHomeDataMessage { OwnVillageData = new(), OwnAvatarData = new() }, "AttackerAvatarData" },
        { new NpcDataMessage(), "NpcAvatarData" },
        { new AvailableServerCommandMessage(), "Command" },
        { new AllianceDataResponseMessage(), "Clan" },
    };

    [Theory]
    [MemberData(nameof(WorkedBodies))]
    public void ABodyHoldsOnlyItsOwnBytesWhateverWasWrittenBefore(Message message, string hex)
    {
        const int LongToken = 4096;
        // These writes come first to leave something behind if the writing code keeps a buffer: a
        // long body of 4104 bytes, one that fails, and a short one of 18. The message under test
        // is then written twice, so that leftovers of its own would show too.
        Assert.Equal(4 + LongToken + 4, new LinkDeviceEnterCodeMessage { Token = new string('A', LongToken) }.ToBytes().Length);
        Assert.Throws<InvalidOperationException>(() => new OwnHomeDataMessage().ToBytes());
        Assert.Equal(8 + 1 + 8 + 1, new AvatarProfileRequestMessage { UserId = 1, HomeId = 2 }.ToBytes().Length);

        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(message.ToBytes()));
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(message.ToBytes()));
    }

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void AWriterNamesWhatIsMissingBeforeItWritesAnything(Message message, string missing)
    {
        using var body = new MemoryStream();
        using var writer = new MessageWriter(body);

        var failure = Assert.Throws<InvalidOperationException>(() => message.WriteMessage(writer));

        Assert.Equal($"{missing} cannot be null.", failure.Message);
        Assert.Equal(0, body.Length);
    }

    [Fact]
    public void AKeepAliveIsWrittenWithoutMakingAnythingOnceTheThreadHasWrittenAMessage()
    {
        using var body = new MemoryStream(capacity: 16);
        using var writer = new MessageWriter(body);
        var keepAlive = new KeepAliveRequestMessage { UserActive = true };
        // The first write lets the thread set up whatever it keeps for later, so that only the
        // second one is measured. Nothing but that write may stand between the two readings of the
        // counter.
        keepAlive.WriteMessage(writer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        keepAlive.WriteMessage(writer);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        writer.Flush();

        Assert.Equal(0, allocated);
        Assert.Equal("0101", Convert.ToHexString(body.ToArray()));
    }

    [Fact]
    public void EndlessNestingIsRefusedInsteadOfOverflowingTheStack()
    {
        // One unit is 11 bytes: a state of 200, a string length of -1, a flag of 01 and the id
        // 60EA (24810) of the message nested inside, whose body is the next unit. A reader that
        // followed all 100,000 levels would overflow the stack, which ends the process and cannot
        // be caught, so it has to stop at a depth of its own.
        byte[] body = Convert.FromHexString(string.Concat(Enumerable.Repeat("000000C8FFFFFFFF0160EA", 100_000)));

        Assert.Throws<InvalidMessageException>(() => new ResponseStateMessage().FromBytes(body));
    }

    /// <summary>
    /// The date travels as text holding milliseconds since the Unix epoch, and the half millisecond
    /// of the first row must survive as 5000 ticks. NaN, Infinity and 1e300 do parse as
    /// floating-point numbers but fit no DateTime, so parsing alone is not enough of a check.
    /// </summary>
    [Theory]
    [InlineData("1500000000000.5", true)]
    [InlineData("NaN", false)]
    [InlineData("Infinity", false)]
    [InlineData("1e300", false)]
    [InlineData("soon", false)]
    public void ALoginFailureDateIsReadOrRefusedPlainly(string text, bool valid)
    {
        using var body = new MemoryStream();
        using (var writer = new MessageWriter(body))
        {
            writer.Write((int)LoginFailureReason.Maintenance);
            for (int i = 0; i < 5; i++)
            {
                // The cast picks the string overload, since a bare null does not say which type is
                // meant.
                writer.Write((string?)null);
            }

            writer.Write(60);
            writer.Write(text);
            writer.Write("0");
            writer.Write(0);
            writer.Write(0);
            writer.Write(-1);
        }

        // The date is asserted inside the recorded call, so a wrong date also comes out as a
        // failure. It is no InvalidMessageException, so it fails both kinds of row.
        Exception? failure = Record.Exception(() =>
        {
            var message = new LoginFailedMessage().FromBytes(body.ToArray());
            Assert.Equal(new DateTime(2017, 7, 14, 2, 40, 0, DateTimeKind.Utc).AddTicks(5000), message.DatePreparationEnd);
        });

        Assert.True(valid ? failure is null : failure is InvalidMessageException, failure?.ToString());
    }

    /// <summary>Gives every field a value of its own, so that a dropped or swapped one shows.</summary>
    private static T Filled<T>(T target) where T : class
    {
        int n = 0;
        foreach (FieldInfo field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Where Sample has no value for a type, the field keeps the one its constructor gave
            // it. Nullable fields are among these, because their type name matches no case.
            field.SetValue(target, Sample(field.FieldType, ++n) ?? field.GetValue(target));
        }

        return target;
    }

    /// <summary>
    /// The values are picked so that mistakes show. A long is shifted past 32 bits, so that 1
    /// becomes 8589934592 and would read as 0 if cut to an int. The é takes two bytes in UTF-8,
    /// which tells a byte count from a character count. Enums use their second value and need at
    /// least two. A field of a new class type needs a case here, or it is sent as constructed.
    /// </summary>
    private static object? Sample(Type type, int n) => type.Name switch
    {
        nameof(Int32) => n,
        nameof(Int64) => (long)n << 33,
        nameof(Byte) => (byte)n,
        nameof(Boolean) => true,
        nameof(String) => $"téxt {n}",
        nameof(TimeSpan) => TimeSpan.FromSeconds(n),
        nameof(DateTime) => DateTime.UnixEpoch.AddDays(n),
        "Byte[]" => new byte[] { 1, 2, 3 },
        "AvatarRankingEntryMessageComponent[]" => new[] { Filled(new AvatarRankingEntryMessageComponent()) },
        "ClanCompleteMessageComponent[]" => new[] { Filled(new ClanCompleteMessageComponent()) },
        nameof(ClanMessageComponent) => new ClanMessageComponent { Id = 4, Name = "Oaks" },
        nameof(AvatarMessageComponent) => new AvatarMessageComponent(),
        nameof(AllianceStreamEntry) => new ChatAllianceStreamEntry { MessageText = "Hello" },
        nameof(Clan) => new Clan { Id = 4, Name = "Oaks", Badge = 2 },
        nameof(Command) => CommandFactory.Create(7),
        nameof(Message) => new KeepAliveRequestMessage { UserActive = true },
        _ => type.IsEnum ? Enum.GetValues(type).GetValue(1) : null,
    };
}
