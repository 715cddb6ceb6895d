/*
 * Shows an obstacle with its floor, name caption, clearing bar and reward text. GetInstance takes
 * a view, Init binds it and picks up a clearing already under way, and Show draws, places and
 * sorts it. From then on VillageObject_Event starts, cancels or finishes the clearing, and a
 * finish may show what was found. The bar is stepped by UpdateView only while _clearingBarAtRest
 * is false, a flag kept by the handlers that Constructor hangs on the bar's player.
 * ResetVillageObject undoes a binding before the view serves another obstacle.
 */
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>A tree, rock, chest or tombstone, with the bar and the reward of clearing it.</summary>
public sealed class ObstacleView() : PlaceableView<ObstacleData>(ViewElements.ObjectSprite(SpriteName, 1, 4))
{
    private readonly Footing _footing = new();

    private readonly ObstacleClearingBarView _clearingBarView =
        Embed<ObstacleClearingBarView>(ObstacleClearingBarView.Build);

    // Whether the clearing bar rests at its beginning, hidden with nothing to step, as it does for nearly every
    // obstacle; the frame's update then need not reach into it. The player announces its start before it leaves
    // the beginning, and comes back only as it stops.
    private bool _clearingBarAtRest = true;

    public override int KindId => ObstaclePkg.Kind;

    public override ObstaclePkg VillageObject => (ObstaclePkg)base.VillageObject;

    public static Node Build(ObstacleView view) =>
        view.Assemble(
            view._footing.Ground,
            view._footing.Base,
            view.CanvasUI.Containing(view.NameText),
            view._clearingBarView,
            view.GainAmountText);

    public static ObstacleView GetInstance(ObstaclePkg obstacle, VillageView villageView)
    {
        var view = Take<ObstacleView>(ObstaclePkg.Kind, villageView);
        view.Init(villageView, obstacle);
        view.Show();
        return view;
    }

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        _clearingBarView.Constructor(this);
        // The handlers belong to the view and not to a binding: added in Init, they would pile up
        // with each obstacle shown.
        var player = _clearingBarView.ActionPlayer;
        player.OnPlay += (_, _) =>
        {
            // Cleared before Wake, so that HasFrameWork already answers true when the view is
            // woken.
            _clearingBarAtRest = false;
            Wake();
        };
        // A stop is not yet rest: a player halted partway leaves the flag false, and the bar goes
        // on being stepped.
        player.OnStop += (_, _) => _clearingBarAtRest = player.IsAtTheBeginning;

        // A pooled view shows one obstacle after another, a tombstone that comes mid-battle after a bush: with room
        // for the longest name from the start, its label never grows as it is handed a longer one.
        NameText.ReserveCharacters(LongestName());
    }

    public void Init(VillageView villageView, ObstaclePkg villageObject)
    {
        // The base binding comes first, since Data and VillageObject are read further down.
        base.Init(villageView, villageObject);
        _clearingBarView.Init(villageObject.Timer);
        GainAmountText.Init(this);
        CaptionsShown = villageObject.Selected;
        NameText.Text = Locales.GetTextTID(Data.TID) ?? "";
        // The obstacle may already be clearing when its view is bound, so the bar starts here as
        // well as on ClearingBegan. The top elements are not repositioned here, because Show does
        // that after Init.
        if (villageObject.IsClearing)
        {
            BeginClearing();
        }
    }

    public override void ResetVillageObject()
    {
        // Captions go off through CaptionsShown, so that its mirrored flag and the canvas agree.
        // Footing.Clear drops both sprites and enables the renderers again; otherwise a view last
        // used while inactive would keep the next obstacle's floor hidden.
        ShowIfHidden();
        _clearingBarView.Reset();
        CaptionsShown = false;
        _footing.Clear();
        base.ResetVillageObject();
    }

    /// <summary>
    /// Must stay true for as long as UpdateView has a bar to step, so both test the same flag.
    /// </summary>
    public override bool HasFrameWork => base.HasFrameWork || !_clearingBarAtRest;

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        if (!_clearingBarAtRest)
        {
            _clearingBarView.UpdateView(dt);
        }
    }

    public override void VillageObject_Event(KJEvent e)
    {
        base.VillageObject_Event(e);
        switch (e.id)
        {
            case KJEventId.PropertyChanged when e.ChangedProperty() == KJProperty.IsValidTile:
                UpdateIsValidTile();
                break;
            // Only arguments with InstantClearing true skip the bar; an event with other
            // arguments, or none, starts it.
            case KJEventId.ClearingBegan when e.Args is not ObstacleClearingBeganEventArgs { InstantClearing: true }:
                BeginClearing();
                RepositionTopElementsUI();
                break;
            case KJEventId.ClearingFinished:
                FinishClearing(e.Args as ObstacleClearingFinishedEventArgs);
                break;
            case KJEventId.ClearingCanceled:
                CancelClearing();
                break;
        }
    }

    public override void SetSprites()
    {
        base.SetSprites();
        ExportSpriteRenderer.Sprite = Assets.Export(Data.SWF, Data.ExportName);
        ExportSpriteRenderer.Color = ColorLib.VillageObjectSprite;
        _footing.ShowBase(Assets, Data.ExportNameBase);
        var hasGround = Level.IsNpc ? Data.HasGroundNpc : Data.HasGround;
        // A null family clears the floor whatever the width. With ground and a width of 2, an NPC
        // level shows obstacle_floor_npc_2x2. ShowGround also puts the usual colour back,
        // replacing a red left by UpdateIsValidTile.
        _footing.ShowGround(Assets, hasGround ? Footing.ObstacleFloor(Level) : null, Data.Width);
    }

    public override void UpdateSortingLayer() =>
        ExportSpriteRenderer.SortingLayerID = IsPlacedOnValidTile ? IsoLayer.Objects : IsoLayer.UnplacedObject;

    public override void UpdateSortingOrder()
    {
        base.UpdateSortingOrder();
        _footing.SortingOrder = ExportSpriteRenderer.SortingOrder;
    }

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        CaptionsShown = selected;
        PlayEffect(selected ? Data.PickUpEffect : null);
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        _footing.Enabled = active;
        // Activating the view must not bring up a bar for an obstacle that nobody is clearing, so
        // both conditions are needed.
        _clearingBarView.SetActive(active && VillageObject.IsClearing);
    }

    public override void AppendTopElementsUI(List<Node> elements)
    {
        elements.Add(NameText.Node);
        // The bar's parts join the list only during a clearing, so starting or cancelling one is
        // followed by RepositionTopElementsUI.
        if (VillageObject.IsClearing)
        {
            _clearingBarView.AppendTopElementsInChildren(elements);
        }

        base.AppendTopElementsUI(elements);
    }

    protected override void SetBarPosition() => _clearingBarView.SetPosition();

    protected override void PlaceEffect()
    {
        if (!VillageObject.IsValidTile)
        {
            Sounds.PlayOneShoot(MoveSound);
        }
    }

    // By index: the rows' enumerator would be an object of its own for every view made.
    private int LongestName()
    {
        var rows = Assets.Rows<ObstacleData>();
        var longest = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            // A row without a text counts as 0, and an empty table gives 0.
            longest = Math.Max(longest, Locales.GetTextTID(rows[i].First.TID)?.Length ?? 0);
        }

        return longest;
    }

    /// <summary>
    /// Tints the floor alone; the object's own sprite keeps its colour.
    /// </summary>
    private void UpdateIsValidTile() =>
        _footing.Ground.Color =
            VillageObject.IsValidTile ? ColorLib.VillageObjectGroundSprite : ColorLib.VillageObjectRed;

    private void BeginClearing()
    {
        // TotalSeconds covers the whole span: 1 minute 30 seconds passes 90, where Seconds would
        // pass 30. The cast cuts off any fraction.
        _clearingBarView.BeginClearing((int)Data.ClearTime.TotalSeconds);
        _clearingBarView.SetActive(true);
    }

    private void CancelClearing()
    {
        _clearingBarView.SetActive(false);
        RepositionTopElementsUI();
    }

    private void FinishClearing(ObstacleClearingFinishedEventArgs? clearArgs)
    {
        _clearingBarView.SetActive(false);
        PlayEffect(Data.ClearEffect);
        // Missing arguments, no resource or an amount of 0 all end here, after the bar is hidden
        // and the clear effect played. Past this point clearArgs is not null and the amount is at
        // least 1.
        if (clearArgs is not { ResourceFound: { } found, ResourceAmount: > 0 and var amount })
        {
            return;
        }

        var resource = Assets.Data<ResourceData>(found);
        GainAmountText.Show(amount, resource);
        // A tombstone shows the gained amount but neither plays the collect effect nor announces
        // the find.
        if (!Data.IsTombstone)
        {
            Effects.Play(resource.CollectEffect, this, clearArgs.ResourcePercentage);
            AnnounceFind(resource, amount);
        }
    }

    private void AnnounceFind(ResourceData resource, int amount)
    {
        var obstacle = Locales.GetTextTID(Data.TID);
        // An amount of 1 takes the text without a number; 5 takes FoundManyTID with the 5 filled
        // in. The obstacle's name goes into either.
        var text = amount == 1
            ? Locales.BuildTID(resource.FoundTID)
            : Locales.BuildTID(resource.FoundManyTID).Number(amount);
        GameScene.UIMain.AlertMessages.AddStackMessage(text.Name(obstacle).Text(), ColorLib.White);
    }
}
