namespace KJGame.Content.Landscape;

/// <summary>The colours and the temper of one background.</summary>
/// <param name="IsWild">Bandit country: the map is mirrored, trees die and tents stand in the woods.</param>
/// <param name="Grass">The meadow.</param>
/// <param name="SunnyGrass">Its lighter patches.</param>
/// <param name="Undergrowth">The ground under the trees.</param>
/// <param name="Sand">Shores and roads.</param>
/// <param name="Shallows">Water by the shore.</param>
/// <param name="Deeps">Open water.</param>
/// <param name="Rock">Crags and boulders.</param>
/// <param name="Leaves">Broadleaf trees; the first also colours bushes.</param>
/// <param name="Needles">Conifers.</param>
/// <param name="Flowers">Petals in the grass.</param>
internal sealed record Climate(bool IsWild, Rgb Grass, Rgb SunnyGrass, Rgb Undergrowth, Rgb Sand,
    Rgb Shallows, Rgb Deeps, Rgb Rock, Rgb[] Leaves, Rgb Needles, Rgb[] Flowers)
{
    public static readonly Climate Home = new(IsWild: false,
        Grass: 0x78B644, SunnyGrass: 0x9ACB52, Undergrowth: 0x468A3A, Sand: 0xE2CC92, Shallows: 0x66D4D8,
            Deeps: 0x2484CC,
        Rock: 0xA8A6A8, Leaves: [0x56AE38, 0x45A03C, 0x74B834, 0x3C9648, 0xE0A030], Needles: 0x2A8850,
        Flowers: [0xFFFFFF, 0xFFE45C, 0xFFB0D8]);

    public static readonly Climate Badlands = new(IsWild: true,
        Grass: 0x98A64C, SunnyGrass: 0xBAB862, Undergrowth: 0x6C7038, Sand: 0xC4A474, Shallows: 0x62B0A0,
            Deeps: 0x2A6480,
        Rock: 0xB08868, Leaves: [0x8C9834, 0xD08428, 0xBC5428, 0xC8A030, 0x748834], Needles: 0x446C48,
        Flowers: [0xF4E8C0, 0xC890E0]);
}
