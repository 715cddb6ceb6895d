using System.Security.Cryptography;

namespace KJGame.Engine.Tests;

public sealed class TypefaceTests
{
    // The digest of the sheet as every distance was first measured, to every segment of every outline.
    private const string SheetDigest = "4EB307595FAED028204CA0755F84821C0E057DE9112DB1EB12C7D5D44871C1A0";

    [Fact]
    public void The_display_fonts_sheet_holds_the_distances_of_every_outline_to_the_last_texel()
    {
        var sheet = Typeface.Display.Sheet.Decode();

        Assert.Equal(SheetDigest, Convert.ToHexString(SHA256.HashData(sheet.Pixels)));
    }
}
