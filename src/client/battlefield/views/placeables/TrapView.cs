/*
 * Draws a trap according to its state and attack mode, and plays its effects as events arrive.
 * GetInstance binds a view, adds the collider's component view and then calls Show. ExportName
 * picks the picture, and SetSprites withholds it while IsConcealed holds. A change of TrapState
 * runs SetSprites again, which is how a hidden trap comes into sight once it is no longer armed.
 * While ActionTick is above 0, UpdateView writes the blink's colour.
 */
using KJGame.Logic.Objects;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>A trap: unseen by an attacker while it is armed, blinking once it is triggered.</summary>
public sealed class TrapView() : BuildableView<TrapData>(ViewElements.ObjectSprite(SpriteName, 2, 1))
{
    /// <summary>The ticks that each colour of the blink lasts.</summary>
    public const int TriggerBlinkFrameCycle = 8;

    public static readonly Color TriggeredColor = new(0.5f, 0.15f, 0.15f);
    public static readonly Color NormalColor = ColorLib.VillageObjectSprite;

    public override int KindId => TrapPkg.Kind;

    public override TrapPkg VillageObject => (TrapPkg)base.VillageObject;

    protected override string? SWF => Data.SWF;

    protected override string? ExportNameBuildAnim => Data.ExportNameBuildAnim;

    protected override string? UpgradeSignalExportName => Data.UpgradeSignalExportName;

    private bool IsAltMode => VillageObject.AttackMode != 0;

    /// <summary>
    /// The or belongs to the pattern and binds tighter than the &amp;&amp;, so the trap must be
    /// armed in both level states. Armed during PreAttack it is hidden; triggered during Attack it
    /// is not.
    /// </summary>
    private bool IsConcealed =>
        Level.State is LevelState.PreAttack or LevelState.Attack && VillageObject.State == Trap.State.Armed;

    /// <summary>
    /// The arms are tried in order, so a first construction wins over any state. A state without an
    /// arm throws, and so a new one needs its picture added here.
    /// </summary>
    private string? ExportName => VillageObject.State switch
    {
        _ when IsFirstConstruction => Data.ExportNameConstruction,
        Trap.State.Broken => IsAltMode ? Data.AltExportNameBroken : Data.ExportNameBroken,
        Trap.State.Triggered => IsAltMode ? Data.AltExportNameTriggered : Data.ExportNameTriggered,
        Trap.State.Armed => IsAltMode ? Data.AltExportName : Data.ExportName,
        var state => throw new InvalidOperationException($"Export name for trap state '{state}' not defined"),
    };

    public static Node Build(TrapView view) => view.AssembleBuildable();

    public static TrapView GetInstance(TrapPkg trap, VillageView villageView)
    {
        var view = Take<TrapView>(TrapPkg.Kind, villageView);
        view.Init(villageView, trap);
        view.AddComponent(trap.CircleColliderCompPkg, CircleCollider2DComponentView.GetInstance);
        view.Show();
        return view;
    }

    public override void SetSprites()
    {
        // When concealed or without a name, the renderer keeps the sprite it has; nothing is
        // cleared here. The base step runs either way.
        if (!IsConcealed && ExportName is { } name)
        {
            ExportSpriteRenderer.Sprite = Assets.Export(SWF, name);
        }

        base.SetSprites();
    }

    /// <summary>A triggered trap blinks over whatever else tints it, such as the selection's throb.</summary>
    public override bool HasFrameWork => base.HasFrameWork || VillageObject.ActionTick > 0;

    public override void UpdateView(float dt)
    {
        // The base goes first, so that the blink overwrites any tint it sets. With a cycle of 8,
        // ticks 1 to 7 divide to 0 and show NormalColor, 8 to 15 give 1 and show TriggeredColor,
        // and 16 to 23 are normal again. At 0 the colour is left alone.
        base.UpdateView(dt);
        if (VillageObject.ActionTick is > 0 and var tick)
        {
            ExportSpriteRenderer.Color = int.IsOddInteger(tick / TriggerBlinkFrameCycle) ? TriggeredColor : NormalColor;
        }
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        switch (e.id)
        {
            case KJEventId.PropertyChanged when e.ChangedProperty() == KJProperty.AttackMode:
                AttackModeToggled();
                break;
            case KJEventId.PropertyChanged when e.ChangedProperty() == KJProperty.TrapState:
                PlayEffect(VillageObject.State == Trap.State.Triggered ? Data.TriggeredEffect : null);
                // Both the picture and the concealment depend on the state, so each change
                // redraws.
                SetSprites();
                break;
            case KJEventId.Hit:
                PlayEffect(Data.HitEffect);
                break;
            case KJEventId.Explode:
                // The blink may have stopped on TriggeredColor, and UpdateView writes no colour
                // once the tick is 0.
                ExportSpriteRenderer.Color = NormalColor;
                // The alternative effect needs both the mode switched on and a row that has such a
                // mode; otherwise the ordinary one plays.
                PlayEffect(IsAltMode && Data.HasAltMode ? Data.AltEffect : Data.Effect);
                break;
            case KJEventId.Transform:
                TranformEffect();
                break;
        }
    }

    public void AttackModeToggled()
    {
        Redraw();
        PlayEffect(Data.ToggleAttackModeEffect);
    }

    public void TranformEffect() => PlayEffect(Data.TransformEffect);

    protected override TimeSpan GetBuildTime(TrapData data) => data.BuildTime;

    protected override string? GetNameTID(TrapData data) => data.TID;

    protected override string? GetPlaceEffect(TrapData data) => data.PlacingEffect;

    protected override string? GetPickUpEffect(TrapData data) => data.PickUpEffect;

    /// <summary>
    /// A layer named in the trap's row wins; null leaves the choice to the base.
    /// </summary>
    protected override string GetIsoLayer(TrapData data) => data.IsoLayer ?? base.GetIsoLayer(data);
}
