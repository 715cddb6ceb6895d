/*
 * Pins edge cases of the byte, number and token helpers. Expected values are literals, apart from
 * the tokens, which are random and are therefore checked for form and for independence from the
 * seeded generator. The tests share no state except Utils.FixRandom, which the last one reseeds.
 */
namespace KJGame.Core.Tests;

public class UtilsTests
{
    /// <summary>
    /// The first byte is the lowest: ffff00 is 65,535, plus 2 gives 65,537, or 010001. The last
    /// case wraps round to zero.
    /// </summary>
    [Theory]
    [InlineData("000000", "020000")]
    [InlineData("ffff00", "010001")]
    [InlineData("feffff", "000000")]
    public void A_nonce_rises_by_two_with_carry(string before, string after)
    {
        byte[] nonce = Utils.ToBytes(before);

        Utils.IncrementNonce(nonce);

        Assert.Equal(after, Utils.BytesToString(nonce));
    }

    [Theory]
    [InlineData(0, "#")]
    [InlineData(1, "#2PP")]
    [InlineData(1L << 32, "#2")]
    [InlineData(1L << 40, "")]
    [InlineData(-1, "")]
    public void A_player_id_has_a_tag(long id, string tag) => Assert.Equal(tag, TokenUtils.GetHashtagFromId(id));

    [Fact]
    public void Small_helpers_keep_their_edges()
    {
        // 7 * 1.5 = 10.5 is cut towards zero, for both signs.
        Assert.Equal([10, -10], [Utils.MofifyPer100(7, 50), Utils.MofifyPer100(-7, 50)]);
        Assert.Equal([0, 9], [Utils.Max([]), Utils.Max([3, 9, -2])]);
        Assert.Null(Utils.LastNonDefault<string>([null, null]));
        Assert.Equal("b", Utils.LastNonDefault(["a", "b", null]));
        Assert.True(Utils.CompareByteArray([1, 2], [1, 2, 3]));
        Assert.Equal([true, false], [Utils.IsValidHexString("09af"), Utils.IsValidHexString("0A")]);
        Assert.Throws<FormatException>(() => Utils.ToBytes("abc"));
    }

    [Fact]
    public void Tokens_are_well_formed_and_owe_nothing_to_a_seed()
    {
        Utils.FixRandom.Seed = 1;
        string first = TokenUtils.GenerateToken();
        // Reseeding would repeat the token if it were drawn from this generator.
        Utils.FixRandom.Seed = 1;

        Assert.NotEqual(first, TokenUtils.GenerateToken());
        Assert.True(TokenUtils.CheckToken(first));
        Assert.All([null, first[1..], "A" + first[1..]], token => Assert.False(TokenUtils.CheckToken(token)));
    }
}
