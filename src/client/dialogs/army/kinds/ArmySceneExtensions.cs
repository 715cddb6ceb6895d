namespace KJGame.Client.Dialogs;

/// <summary>What the army screens ask of the game scene again and again.</summary>
internal static class ArmySceneExtensions
{
    /// <summary>Null where a table leaves the bundle's column empty.</summary>
    public static Sprite? SpriteIn(this VeyraAssetManager assets, string? bundle, string? name) =>
        bundle is null ? null : assets.BundleTable.Get(bundle)?.Sprite(name);

    public static void ScheduleFor(this GameSceneController scene, AvatarModel avatar, Command command) =>
        scene.Scheduler.ScheduleNextTick(command, avatar.Id, sendMsgOverNetwork: true);
}
