namespace KJGame.Content.Interface;

/// <summary>The colours of the interface. Those that the game's theme also has are the same here.</summary>
internal static class Palette
{
    public static readonly Rgb Ink = 0x24170F;
    public static readonly Rgb White = 0xFFFFFF;
    public static readonly Rgb Paper = 0xF3E9D2;
    public static readonly Rgb Tan = 0xD9C8A5;
    public static readonly Rgb Timber = 0x8A5A34;
    public static readonly Rgb Yellow = 0xFFC62E;
    public static readonly Rgb Orange = 0xF5822A;
    public static readonly Rgb Red = 0xE5483C;
    public static readonly Rgb Green = 0x74C42F;
    public static readonly Rgb Teal = 0x2CCFC0;
    public static readonly Rgb Blue = 0x3C9BE8;
    public static readonly Rgb Purple = 0xA760E0;
    public static readonly Rgb Slate = 0x566074;
    public static readonly Rgb Grey = 0xA9A8A6;
    public static readonly Rgb Silver = 0xC4D0E0;
    public static readonly Rgb Bronze = 0xD4854A;

    extension(Rgb colour)
    {
        public Rgb Lighter(double share) => colour.Mix(White, share);

        /// <summary>Darker and richer at once; plain darkening would turn yellow to olive.</summary>
        public Rgb Deeper(double share)
        {
            var channels = colour.Channels;
            float strongest = Math.Max(channels.X, Math.Max(channels.Y, channels.Z));
            return colour.Mix(new Rgb(channels * channels / strongest), 1.6 * share).Shade(1 - 0.6 * share);
        }
    }
}
