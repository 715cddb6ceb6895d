namespace KJGame.Content.Characters;

/// <summary>
/// Sitters look to the right, but the sun stands on the left. They are photographed in a mirror, which lights their
/// faces, and the picture is flipped back.
/// </summary>
internal static class Mirror
{
    public static Model Sunward(this Model at) => at.Scale(1, -1, 1);

    public static Picture Flipped(this Picture picture) =>
        picture with { Pixels = [.. picture.Pixels.Chunk(picture.Width).SelectMany(Enumerable.Reverse)] };
}
