/*
 * Shows a signed amount above a village object, where it pops, rises and fades.
 * GainAmountTextConstructor and then Init come first, as they supply the locales, the template's
 * scale and the object to stand over. Show sets text and colour and hands over to ShowText, which
 * runs two action sequences side by side: one moves and scales the label's node, the other fades
 * the label. The movement ends by calling Reset, which hides the canvas and puts the label back.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The number that pops up over an object and floats away when the player gains something.</summary>
public sealed class GainAmountTextView : NodeComponent
{
    private const float StartHeight = 25;
    private const float RiseHeight = 50;
    /// <summary>
    /// A label with a start scale of 2 grows to 2.3 before it settles at 2.
    /// </summary>
    private const float Overshoot = 1.15f;
    private const float GrowSeconds = 0.2975f;
    private const float SettleSeconds = 0.0525f;
    /// <summary>
    /// Growing, settling and rising take 1.6 seconds together, while the fade takes 1.425, so the
    /// label is transparent before Reset hides it.
    /// </summary>
    private const float RiseSeconds = 1.25f;
    private const float FadeInSeconds = 0.175f;
    private const float HoldSeconds = 0.83375f;
    private const float FadeOutSeconds = 0.41625f;

    /// <summary>In front of the signals and bars that share the layer.</summary>
    private const int SortingOrder = 10;

    /// <summary>
    /// Shared by all instances, so several texts showing the same amount in a row build the string
    /// once.
    /// </summary>
    private static (int Amount, string Text) _lastAmountCached = (0, "0");

    private readonly Label _amountText = Label("Amount", Theme.Heading).Size(320, 60).OneLine();
    private readonly Canvas _canvasUI = WorldCanvas(nameof(GainAmountTextView), Vector2.Zero).Disabled();
    /// <summary>
    /// Kept in a field so that ShowText does not allocate a new delegate each time.
    /// </summary>
    private readonly Action _resetAction;
    private ILocales? _locales;
    private float _startScale = 1;
    private VillageObjectView? _villageObject;

    public GainAmountTextView() => _resetAction = Reset;

    private static CCActionManager Actions => CCDirector.SharedDirector.ActionManager;

    public static INodeHolder Build(GainAmountTextView view) => view._canvasUI.Containing(view._amountText);

    public void GainAmountTextConstructor(GameSceneView gameScene)
    {
        _locales = gameScene.Locales;
        // Must be read before the first ShowText, which sets the scale to zero.
        _startScale = _amountText.Node.LocalScale.X;
        _canvasUI.SortingLayer = VeyraInternalConstants.IsoLayer.WorldUI;
        _canvasUI.SortingOrder = SortingOrder;
    }

    /// <summary>Binds the text. A number still rising for a former object is dropped.</summary>
    public void Init(VillageObjectView villageObject)
    {
        _villageObject = villageObject;
        // Stopped before blanking, or a running fade would go on changing the alpha that Blank
        // sets.
        StopActions();
        Blank();
    }

    public void Show(int amount, ResourceData resource) =>
        Show(amount, new Color(resource.TextRed / 255f, resource.TextGreen / 255f, resource.TextBlue / 255f));

    public void Show(int amount, Color color)
    {
        SetAmount(amount);
        SetColor(color);
        ShowText();
    }

    public void SetAmount(int amount)
    {
        if (amount != _lastAmountCached.Amount)
        {
            // Only amounts above zero get a plus sign. Blank also comes through here with 0, so
            // the locales are needed by Init too whenever the cache holds another amount.
            _lastAmountCached = (amount, _locales.Bound().Build(amount > 0 ? "+" : "").Append(amount).Text());
        }

        _amountText.Text = _lastAmountCached.Text;
    }

    /// <summary>
    /// Starts transparent, because the fade-in of ShowText brings the alpha up.
    /// </summary>
    public void SetColor(Color color) => _amountText.Color = color.WithAlpha(0);

    public void SetColor(int r, int g, int b) => _amountText.Color = new Color(r / 255f, g / 255f, b / 255f);

    public void SetPosition()
    {
        Node.Position = _villageObject.Bound().ObjectSpriteTopPosition;
        _amountText.Node.LocalPosition = new Vector3(0, StartHeight, 0);
    }

    /// <summary>
    /// A blanked text has alpha 0, so activating its object again does not bring up an empty
    /// canvas.
    /// </summary>
    public void SetActive(bool active) => _canvasUI.Enabled = active && _amountText.Alpha > 0;

    public void ShowText()
    {
        StopActions();
        SetPosition();
        _amountText.Node.LocalScale = Vector3.Zero;
        var rise = Rise(_startScale, _resetAction);
        var fade = CCSequence.GetInstance(
            CCFadeIn.GetInstance(FadeInSeconds),
            CCDelayTime.GetInstance(HoldSeconds),
            CCFadeOut.GetInstance(FadeOutSeconds));
        Actions.AddAction(rise, _amountText.Node);
        Actions.AddAction(fade, _amountText);
        _canvasUI.Enabled = true;
    }

    /// <summary>
    /// Grows the label past the size its template gave it and back, then lets it rise. The template's scale counts, so
    /// that a larger label pops as much larger.
    /// </summary>
    public static CCSequence Rise(float startScale, Action then) =>
        CCSequence.GetInstance(
            CCScaleTo.GetInstance(GrowSeconds, Overshoot * startScale),
            CCScaleTo.GetInstance(SettleSeconds, startScale),
            CCMoveBy.GetInstance(RiseSeconds, new Vector2(0, RiseHeight), localPosition: true),
            CCCallFunc.GetInstance(then));

    /// <summary>
    /// The rise has moved the label from height 25 to 75, so its position is set again as well.
    /// </summary>
    public void Reset()
    {
        Blank();
        SetPosition();
    }

    private void Blank()
    {
        _canvasUI.Enabled = false;
        SetAmount(0);
        SetColor(Color.White);
    }

    private void StopActions()
    {
        // The fade targets the label and the rise targets its node, so both must be cleared.
        Actions.RemoveAllActionsFromTarget(_amountText);
        Actions.RemoveAllActionsFromTarget(_amountText.Node);
    }
}
