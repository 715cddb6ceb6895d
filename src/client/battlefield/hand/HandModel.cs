/*
 * Active is worked out on entry, and the view follows it through property changes. While it is
 * true, the model listens to the village's objects, so that an added object that leaves no food
 * turns it off again.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Decides when the hand that teaches deploying is shown: once for each tutorial village.</summary>
public sealed class HandModel(VillageModel village) : ObservableModel
{
    public const string BundleExportName = BattleFieldTemplates.Interface;
    public const string ExportName = "gui_tutorial_hand";
    public const string ClickExportName = "vfx_ring_glow";

    private const string ShownKey = "tutorial:hand:";

    public VillageModel Village => village;

    public bool Active
    {
        get;
        private set
        {
            if (!Set(ref field, value))
            {
                return;
            }

            // Dropped on either change, so the handler is subscribed once while active and not at
            // all afterwards.
            village.VillageObjects.CollectionEventHandler -= VillageObjects_Changed;
            if (value)
            {
                village.VillageObjects.CollectionEventHandler += VillageObjects_Changed;
            }
        }
    }

    public void OnEnter() => UpdateIsActive();

    public void OnExit() => Active = false;

    /// <summary>
    /// The village is checked first, so Claim is reached only by an attacker in a tutorial village.
    /// </summary>
    public void UpdateIsActive() =>
        Active = village.LevelModel is { IsAttacker: true, BattleField.Defender.NpcData: { Tutorial: true } npc }
            && TutorialFlags.Claim(ShownKey, npc);

    private void VillageObjects_Changed(object sender, KJCollectionChangeEventArgs args)
    {
        if (args.Action == KJCollectionChangeAction.Add && village.LevelModel.Avatar.BattleFoodAmount == 0)
        {
            Active = false;
        }
    }
}
