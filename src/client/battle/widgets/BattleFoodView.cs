/*
 * Shows the avatar's remaining food and pulses the icon when the amount is shown. Init must come
 * before SetAvatarInternal, which already draws and so needs the action manager. From then on a
 * subscription redraws on each change, until OnExit ends it.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The food that the attacker has left to deploy with.</summary>
public sealed class BattleFoodView : NodeComponent
{
    private const float PulseScale = 1.15f;

    private readonly Subscriptions _subscriptions = new();

    public Label AmountText { get; } = Label("Amount", Theme.Heading).OneLine();

    public Image Icon { get; } = Image("Icon").Size(92, 92).PassThrough();

    private CCActionManager Actions { get => field.Bound(); set; }

    public static Node Build(BattleFoodView view) =>
        Panel("BattleFood", new Vector2(140, 144), view.Icon.Offset(0, 26), view.AmountText.Dock(Edge.Bottom, 52));

    public void Init(KJVeyraApplication app)
    {
        Actions = app.Director.ActionManager;
        Icon.Sprite = ResourceData.GetDeployResourceData(app.Assets).Icon(app.Assets);
    }

    public void SetAvatarInternal(AvatarModel avatar)
    {
        _ = avatar ?? throw new NullReferenceException(nameof(AvatarModel));
        _subscriptions.OnChange(avatar, KJProperty.BattleFoodAmount, () => Show(avatar.BattleFoodAmount));
        // The subscription tells only of changes, so the present amount has to be drawn by hand.
        Show(avatar.BattleFoodAmount);
    }

    public void OnExit() => _subscriptions.Clear();

    private void Show(int food)
    {
        AmountText.SetNumber(food);
        AmountText.WarnIf(food == 0);
        // A running pulse, 0.1275 seconds long, is left to finish, so quick changes update the
        // number without restarting it.
        if (!Actions.IsBusy(Icon.Node))
        {
            Actions.Restart(Icon.Node, CCScaleTo.GetInstance(0.0225f, PulseScale), CCScaleTo.GetInstance(0.105f, 1));
        }
    }
}
