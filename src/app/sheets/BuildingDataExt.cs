namespace KJGame.App;

/// <summary>What the screens derive from a building's data.</summary>
public static class BuildingDataExt
{
    private const string IdleAnimation = "idle";

    /// <summary>Puts one picture for each of the building's defenders into an array, and returns how many.</summary>
    public static int AddDefendersExportImages(
        this BuildingData data, VeyraAssetManager assets, ExportSprite?[] defendersExportSprites, bool attackMode)
    {
        if ((attackMode ? data.AltDefenderCharacter : data.DefenderCharacter) is not { } name)
        {
            return 0;
        }

        var character = assets.Rows<CharacterData>().Find(name)?.First
            ?? throw new NullReferenceException($"DefenderCharacter '{name}' not found in characters.csv");
        var idle = assets.DataTables.Get<AnimationData>(character.Animation ?? "").Rows.Require(IdleAnimation).First;
        var picture = assets.BundleTable.Require(character.SWF).ExportSprite(idle.ExportNameSouthEast);
        var count = Math.Min(defendersExportSprites.Length, attackMode ? data.AltDefenderCount : data.DefenderCount);
        Array.Fill(defendersExportSprites, picture, 0, count);
        return count;
    }
}
