/*
 * Exercises AttackInfoManager on hand-written JSON, on the packaged attacker list and on its own
 * output. Most tests parse a string with AttackersFromJson and look into the avatar of each
 * resulting AttackInfo; the last one also goes the other way through AttackersToJson. Together
 * they fix how lenient the reader is: unknown keys are tolerated, while a wrong shape or a cut-off
 * text throws.
 */
using Newtonsoft.Json;

namespace KJGame.DevTools.Tests;

/// <summary>Reading and writing the list of test attackers.</summary>
public sealed class AttackerListTests
{
    /// <summary>
    /// Both arrays are flat lists of pairs: resource 3000002 has the amount 77 and 3000005 has 9,
    /// and deck slot 0 holds unit 4000001.
    /// </summary>
    private const string Record =
        """{"filename": "a.json", "townhall_level": 3, "res_amount": [3000002, 77, 3000005, 9], "unit_deck": [0, 4000001]}""";

    private readonly AttackInfoManager _attackers = new(Content.Assets);

    [Fact]
    public void A_record_updates_the_test_resources_in_place_and_adds_every_other_pair_in_file_order()
    {
        AttackInfo info = Assert.Single(_attackers.AttackersFromJson($"[{Record}]"));
        Avatar avatar = info.Attacker.Avatar;

        Assert.Equal("a.json", info.DefenderFileName);
        Assert.Equal(3, avatar.CastleLevel);
        int[] test = [.. new[] { "Gold", "Stones", "Gems", "Food" }.Select(Content.Id<ResourceData>)];
        // Food is one of the four test resources already present, so its 77 replaces an amount and
        // adds no slot. Only 3000005 is new, and it goes to the end.
        Assert.Equal([.. test, 3000005], avatar.ResourcesAmount.Select(slot => slot.Id));
        Assert.Equal(77, avatar.GetResourceAmount(Content.Id<ResourceData>("Food")));
        Assert.Equal(9, avatar.GetResourceAmount(3000005));
        Assert.Equal((0, 4000001), (avatar.UnitsDeck.Single().Id, avatar.UnitsDeck.Single().UnitId));
    }

    [Fact]
    public void The_first_setup_for_exactly_the_file_name_is_found_and_a_nameless_one_never()
    {
        string list =
            """[{"townhall_level": 1}, {"filename": "a.json", "townhall_level": 2}, {"filename": "a.json", "townhall_level": 5}]""";

        List<AttackInfo> all = _attackers.AttackersFromJson(list);

        Assert.Null(all[0].DefenderFileName);
        // Two setups share the name, and the earlier one, with level 2, must win over level 5.
        Assert.Equal(2, all.Find(info => info.DefenderFileName == "a.json")!.Attacker.Avatar.CastleLevel);
        // These lookups read the packaged list, not the string above. The capital O alone makes
        // the first one miss.
        Assert.Null(_attackers.GetAttackerInfo("Outpost.json"));
        Assert.Equal(1, _attackers.GetAttackerInfo("outpost.json")!.Attacker.Avatar.CastleLevel);
    }

    [Theory]
    [InlineData("""{"filename": "a.json", "extra": 4, "townhall_level": 6}""", 6)]
    [InlineData("""{"filename": "a.json", "extra": [1, 2, [3]], "townhall_level": 6}""", 6)]
    // The record ends at the object's closing brace; the list passes over what is left of it.
    [InlineData("""{"filename": "a.json", "extra": {"x": 1}, "townhall_level": 6}""", 0)]
    public void An_unknown_key_is_passed_over_with_its_value(string record, int castleLevel)
    {
        // The second record shows that the reader finds its way to the next one after whatever it
        // passed over.
        List<AttackInfo> all = _attackers.AttackersFromJson($"[{record}, {{\"filename\": \"b.json\"}}]");

        Assert.Equal(castleLevel, all[0].Attacker.Avatar.CastleLevel);
        Assert.Equal("b.json", all[^1].DefenderFileName);
    }

    /// <summary>
    /// The same message covers a wrong outer value, an empty text and a wrong value nested inside a
    /// record.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("12")]
    [InlineData("")]
    [InlineData("""[{"unit_deck": 5}]""")]
    public void A_list_of_the_wrong_shape_is_refused(string list) =>
        Assert.Equal(AttackInfo.StartArrayError, Assert.ThrowsAny<JsonException>(() => _attackers.AttackersFromJson(list)).Message);

    [Fact]
    public void A_truncated_list_fails_wherever_it_breaks_off()
    {
        string list = $"[{Record}, {Record}]";
        // Every proper prefix is tried, from the lone bracket to the text without its last one.
        // The empty text has its own case above.
        for (int length = 1; length < list.Length; length++)
        {
            string cut = list[..length];
            Assert.ThrowsAny<JsonException>(() => _attackers.AttackersFromJson(cut));
        }
    }

    [Fact]
    public void A_written_list_reads_back_as_it_was()
    {
        AttackInfo made = AttackInfo.Create(Content.Assets, "camp.json", townhallLevel: 2);
        AttackInfo nameless = AttackInfo.Create(Content.Assets, null, townhallLevel: 0);

        string text = AttackInfoManager.AttackersToJson([made, nameless]);
        List<AttackInfo> read = _attackers.AttackersFromJson(text);

        Assert.Equal("??", nameless.Attacker.Avatar.Name);
        Assert.Equal(["camp.json", null], read.Select(info => info.DefenderFileName));
        Avatar before = made.Attacker.Avatar;
        Avatar after = read[0].Attacker.Avatar;
        Assert.Equal(2, after.CastleLevel);
        Assert.Equal(before.UnitUpgrades.Select(slot => (slot.Id, slot.Level)), after.UnitUpgrades.Select(slot => (slot.Id, slot.Level)));
        Assert.Equal(before.ResourcesCapacity.Select(slot => (slot.Id, slot.Capacity)), after.ResourcesCapacity.Select(slot => (slot.Id, slot.Capacity)));
        // Writing the list again and comparing the whole text also covers written values that are
        // not compared one by one above.
        Assert.Equal(text, AttackInfoManager.AttackersToJson(read));
    }
}
