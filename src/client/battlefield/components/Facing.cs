namespace KJGame.Client.Battlefield;

/// <summary>Where an object looks, as the display shows it.</summary>
internal static class Facing
{
    public static Vector2 IsoFacing(this VillageObjectPkg villageObject) => Transformation
        .TwoDToIsoDistance(villageObject.TransformComp.FacingX, villageObject.TransformComp.FacingY).XY();
}
