/*
 * Walks all campaign village rows and adds a one-star slot for each that the avatar lacks.
 */
namespace KJGame.Logic.Commands;

/// <summary>Gives one star on every campaign village that has none.</summary>
public sealed class CompleteNpcCampaignCommand : Command
{
    public const int ID = 2004;

    public override int Id => ID;

    protected override void Apply(Level level)
    {
        foreach (CsvDataRow<NpcData> row in level.Assets.Rows<NpcData>())
        {
            // Existing slots keep their stars, so running the command again adds nothing.
            if (level.Avatar.NpcStars.GetSlot(row.Id) is null)
            {
                level.Avatar.NpcStars.Add(new NpcStarSlot(row.Id, 1));
            }
        }
    }
}
