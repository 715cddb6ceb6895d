/*
 * Keeps one subscription to the current home's property changes, which SetHome moves from building
 * to building, and turns a change of its map tile into a message to the owner.
 */
namespace KJGame.Logic.Components;

/// <summary>Remembers the building that a villager, builder or camper lives in, and says when it moves.</summary>
public sealed class HomeBuildingComponent : Component
{
    public const int ID = 62;

    private readonly KJPropertyChangedEventHandler _onHomeChanged;

    public HomeBuildingComponent() => _onHomeChanged = OnHomeChanged;

    public override int ComponentID => ID;

    public override string ComponentName => "home";

    public Building? Home { get; private set; }

    public void SetHome(Building? home)
    {
        // Unsubscribing first leaves a single handler even if the same building is set twice.
        Home?.PropertyChanged -= _onHomeChanged;
        Home = home;
        Home?.PropertyChanged += _onHomeChanged;
    }

    public override void ResetComponent() => SetHome(null);

    private void OnHomeChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.MapTile)
        {
            VillageObject.SendMessage(KJGameMsgs.Msg_HomeTileChanged);
        }
    }
}
