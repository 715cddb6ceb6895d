/*
 * Checks the binary form of messages, both by round trip and against big-endian bytes typed out as
 * hex. The round trip fills each WireMessage subclass through SampleFields, writes it with
 * MessageBytes.Of, reads it into a new instance and compares JSON descriptions of the two. The
 * other tests pin offsets or feed in damaged bodies, either typed out or made by patching a
 * written one. They expect an exception, or a reading that stops at the first unknown item.
 */
using Newtonsoft.Json;
using static KJGame.Logic.Tests.MessageBytes;

namespace KJGame.Logic.Tests;

/// <summary>The bytes of the messages that levels, clans and the scheduler exchange.</summary>
public sealed class MessageWireTests
{
    /// <summary>
    /// The 24 bytes that stand before the two document flags: a long for the home id, then four
    /// ints.
    /// </summary>
    private const string EmptyVillageHead = "0000000000000000 00000000 00000000 00000000 00000000";

    /// <summary>
    /// Found by reflection, so a new subclass of WireMessage is tested without an edit here,
    /// provided that it has a parameterless constructor.
    /// </summary>
    public static TheoryData<Type> Messages =>
        [.. typeof(WireMessage).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(WireMessage)))];

    [Theory]
    [MemberData(nameof(Messages))]
    public void Every_field_of_a_message_arrives(Type type)
    {
        var sent = (Message)new SampleFields().Create(type);
        var received = Assert.IsAssignableFrom<Message>(Activator.CreateInstance(type));
        var reader = new MessageReader(new MemoryStream(Of(sent.WriteMessage)));

        received.ReadMessage(reader);

        // Bytes left over would mean that a field is written but not read, which the comparison of
        // fields alone may not show.
        Assert.Equal(0, reader.Remaining);
        Assert.Equal(Describe(sent), Describe(received));
    }

    [Fact]
    public void A_village_block_has_whole_seconds_and_a_flag_for_each_document()
    {
        // 59.9 seconds must come out as 3B, which is 59, so fractions are cut off and not rounded.
        // One day is 86400 seconds, hex 15180. The last two bytes are the flags of two absent
        // documents.
        var village = new VillageMessageComponent
        {
            HomeId = 7,
            ShieldDuration = TimeSpan.FromSeconds(59.9),
            GuardDuration = TimeSpan.FromSeconds(2),
            VipDuration = TimeSpan.FromDays(1),
        };

        Assert.Equal(
            Hex("0000000000000007 0000003B 00000002 00015180 00000000 00 00"), Of(village.WriteMessageComponent));
    }

    /// <summary>
    /// A document is a flag byte and, if that is 1, an int length and the content. Length 0 is
    /// accepted, while a length of -1 behind a set flag is refused for the first document and for
    /// the second. Two zero bytes as content are refused as well.
    /// </summary>
    [Theory]
    [InlineData("01 00000000 00", true)]
    [InlineData("01 FFFFFFFF 00", false)]
    [InlineData("00 01 FFFFFFFF", false)]
    [InlineData("01 00000002 0000 00", false)]
    public void An_announced_document_may_be_empty_but_not_missing(string documents, bool accepted)
    {
        var reader = new MessageReader(new MemoryStream(Hex(EmptyVillageHead + documents)));

        var error = Record.Exception(() => new VillageMessageComponent().ReadMessageComponent(reader));

        Assert.True(accepted ? error is null : error is InvalidMessageException);
    }

    [Fact]
    public void A_document_that_inflates_beyond_any_message_is_refused()
    {
        // A run of equal characters packs into a small body, so the refusal has to come from the
        // inflated size and not from the number of bytes received.
        var village = new VillageMessageComponent { VillageJson = new string(' ', Message.MaxSize + 1) };
        var reader = new MessageReader(new MemoryStream(Of(village.WriteMessageComponent)));

        Assert.Throws<InvalidMessageException>(() => village.ReadMessageComponent(reader));
    }

    [Fact]
    public void A_profile_keeps_its_fields_at_their_offsets()
    {
        // Distinct small values make each field recognisable at its place. A field added, dropped
        // or resized ahead of one of these offsets shifts it and fails the test.
        var profile = new AvatarMessageComponent { Trophies = 1, CastleLevel = 2, Gems = 3, RateApp = 4 };
        profile.NpcElixir.Add(new NpcStonesSlot(5, 6));

        var body = Of(profile.WriteMessageComponent);

        // Trophies take bytes 22 to 25, after an int of -1 and two zero bytes.
        Assert.Equal(Hex("FFFFFFFF 00 00 00000001"), body[16..26]);
        Assert.Equal(Hex("00000002 FFFFFFFF"), body[192..200]);
        Assert.Equal(Hex("00000003"), body[220..224]);
        Assert.Equal(4, body[359]);
        // The single slot is written as a count of 1 followed by its two ints, 12 bytes in all.
        Assert.Equal(Hex("00000001 00000005 00000006"), body[472..484]);
        Assert.Equal(540, body.Length);
    }

    [Fact]
    public void A_message_that_lacks_a_component_writes_nothing()
    {
        // Two components are set and the third is left null. The body must stay empty even so,
        // which means that the check for null comes before the first byte is written.
        var visit = new VisitHomeDataMessage { VisitVillageData = new(), OwnAvatarData = new() };
        Exception? error = null;

        // The exception is caught inside the callback, because one that escaped Of would take the
        // bytes written so far with it.
        Assert.Empty(Of(writer => error = Record.Exception(() => visit.WriteMessage(writer))));
        Assert.Equal("EnemyHomeAvatarData cannot be null.", Assert.IsType<InvalidOperationException>(error).Message);
    }

    [Fact]
    public void Commands_are_read_up_to_the_first_unknown_one()
    {
        var sent = new CommandMessage { Tick = 9, Commands = [new ClearObstacleCommand(), new SurrenderCommand()] };
        var body = Of(sent.WriteMessage);
        // The last command is a four-byte type followed by its body, so counting back by the
        // body's length plus four lands on the type's highest byte. Setting it to 7F gives a type
        // that no command has.
        body[^(Of(new SurrenderCommand().WriteCommand).Length + sizeof(int))] = 0x7F;

        var received = Read<CommandMessage>(body);

        Assert.Equal(Hex("00000009 00000000 00000002"), body[..12]);
        // The array keeps the announced length of 2, and the place of the unknown command stays
        // null.
        Assert.Collection(received.Commands, first => Assert.IsType<ClearObstacleCommand>(first), Assert.Null);
    }

    [Fact]
    public void A_stream_ends_at_the_first_unknown_entry()
    {
        var entry = Of(new DefenseLogAvatarStreamEntry().WriteStreamEntry);

        // The header announces two entries, but the second has the unknown type 9. Unlike the
        // commands, the result is cut to the one entry that was read and has no null at its end.
        var stream = Read<AvatarStreamMessage>([.. Hex("7FFFFFFF 00000002"), .. entry, .. Hex("00000009 00")]);

        Assert.IsType<DefenseLogAvatarStreamEntry>(Assert.Single(stream.Entries));
        Assert.Equal(Hex("FFFFFFFF"), entry[^4..]);
    }

    [Theory]
    [InlineData("FFFFFFFF")]
    [InlineData("7FFFFFFF")]
    public void An_impossible_count_is_refused(string count)
    {
        var clan = Of(new AllianceDataResponseMessage { Clan = new() }.WriteMessage);
        // Overwrites the int that starts 12 bytes before the end of the body of an otherwise empty
        // clan. The two cases are -1 and int.MaxValue.
        Hex(count).CopyTo(clan, clan.Length - 12);

        Assert.Throws<InvalidMessageException>(() => Read<CommandMessage>(Hex("00000000 00000000" + count)));
        // Either exception will do here, whereas the command message must refuse both counts with
        // InvalidMessageException.
        Assert.True(Record.Exception(() => Read<AllianceDataResponseMessage>(clan))
            is InvalidMessageException or EndOfStreamException);
    }

    [Fact]
    public void A_clan_entry_ages_from_the_moment_it_is_read()
    {
        var body = Of(new ChatAllianceStreamEntry { SinceOccured = TimeSpan.FromSeconds(60) }.WriteStreamEntry);
        var clock = new TestClock();
        // The clock is set before reading, since the entry works out its date from the time at
        // which it is read. 60 seconds on the wire and 30 on the clock make 90.
        var entry = new ChatAllianceStreamEntry { Clock = clock };

        entry.ReadStreamEntry(new MessageReader(new MemoryStream(body)));
        clock.AdvanceSeconds(30);
        entry.Update();

        Assert.Equal(TimeSpan.FromSeconds(90), entry.SinceOccured);
    }

    /// <summary>
    /// Equal text stands for equal messages, which spares the message classes an equality of their
    /// own.
    /// </summary>
    private static string Describe(Message message) => JsonConvert.SerializeObject(message, new WithoutClocks());

    /// <summary>Describes a clan entry by its fields alone: its date follows from the time of reading.</summary>
    private sealed class WithoutClocks : JsonConverter
    {
        /// <summary>
        /// With this false the serializer does not call ReadJson.
        /// </summary>
        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => objectType.IsSubclassOf(typeof(AllianceStreamEntry));

        /// <summary>
        /// Writes the values of the public fields as a bare array, in the order in which reflection
        /// lists them. Properties are left out, and with them whatever is computed from the clock.
        /// </summary>
        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            serializer.Serialize(writer, value?.GetType().GetFields().Select(field => field.GetValue(value)));

        public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
