using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>What the overlays take from bundles; the rest of them is built into the object views.</summary>
public static class OverlayTemplates
{
    public const string OverlayMaterial = "Sprites-Overlay";

    public static void Register()
    {
        Templates.AddMaterial(ComponentTemplates.Buildings, OverlayMaterial, Material.Doubled);
        Templates.Add<ShadowCharacterView>(
            ComponentTemplates.Characters, nameof(ShadowCharacterView), ShadowCharacterView.Build);
    }
}
