using KJGame.Logic.Components;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The health bar above an object. It shows after a change and fades a little later.</summary>
public sealed class HitpointsBarView : NodeComponent
{
    public const float FadeOutDuration = 1;
    public const float FadeOutDelay = 2.5f;
    public const float OffsetY = 0.1f;

    private const float IconOffsetX = -0.33f;

    // Its node carries the sprite, this bar and the stats view that rides on it, and room is made for all three, and
    // for the badge that a defender's bar hangs under it.
    private readonly WorldSprite _hpbarSprite = WorldSprite("HitpointsBar").Shaded(Material.Doubled).Disabled()
        .Set(static sprite =>
        {
            sprite.Node.MakeRoomForComponents(3);
            sprite.Node.MakeRoomForChildren(1);
        });
    private StatsComponentView? _statsView;

    // Only a defender's troops wear a badge: the bar takes one when it is given one, from the stock that bars give
    // theirs back to when they are reset, and makes one when the stock is out.
    private WorldSprite? _iconSprite;
    private BadgeStock? _badges;
    private ShapeSprite[] _shapeSprites = [];
    private float _alpha;
    private float _delay;
    private bool _dirty;
    private bool _active = true;

    public Color Color
    {
        get;
        set
        {
            field = value;
            MarkDirty();
        }
    }

    /// <summary>Shows the bar at full health too, and never fades it.</summary>
    public bool AlwaysShow
    {
        get;
        set
        {
            if (field != value)
            {
                MarkDirty();
            }

            field = value;
        }
    }

    /// <summary>Whether the next update would change the bar: a refresh is due, or a fade is under way.</summary>
    public bool HasFrameWork => _dirty || (!AlwaysShow && _alpha > 0);

    private StatsComponentView StatsView => _statsView.Bound();

    public static INodeHolder Build(HitpointsBarView view) => view._hpbarSprite;

    /// <summary>The frame for some health. Frame 0 is the empty bar, which nothing that lives may show.</summary>
    public static int FrameFor(int hitpoints, int maximum, int frameCount) =>
        Math.Clamp((int)(RatioOf(hitpoints, maximum) * (frameCount - 1)), 1, frameCount - 1);

    public void HitpointsBarViewConstructor(VeyraAssetManager assets, StatsComponentView statsView)
    {
        _statsView = statsView;
        _hpbarSprite.Sorted(VeyraInternalConstants.IsoLayer.WorldUIStr, 0);
        _shapeSprites = assets.BundleTable.Require(UiTemplates.Bundle).RequireExport("hitpoints_bar")
            .MovieClips[0].Shapes;
    }

    public void UpdateView(float dt)
    {
        if (_dirty)
        {
            Refresh();
        }

        if (!AlwaysShow && _alpha > 0)
        {
            Fade(dt);
        }
    }

    public void SetHitpointsDirty() => MarkDirty();

    public void SetIcon(Sprite? sprite)
    {
        if (sprite is not null || _iconSprite is not null)
        {
            var icon = _iconSprite ??= _badges?.Take(_hpbarSprite) ?? MakeIcon();
            icon.Sprite = sprite;
            icon.Enabled = sprite is not null;
        }

        MarkDirty();
    }

    public void UpdatePosition() => Node.LocalPosition =
        StatsView.VillageObjectView.ObjectSpriteLocalTopPosition + new Vector3(0, OffsetY, 0);

    public void SetActive(bool active)
    {
        _active = active;
        if (active)
        {
            MarkDirty();
        }
        else
        {
            _dirty = false;
        }

        SetEnabled(active);
    }

    public void Reset()
    {
        AlwaysShow = false;
        _dirty = false;
        _alpha = _delay = 0;
        _active = true;
        _hpbarSprite.Sprite = null;
        if (_badges is not null && _iconSprite is not null)
        {
            _badges.Keep(_iconSprite);
            _iconSprite = null;
        }

        _iconSprite?.Sprite = null;
        SetEnabled(false);
    }

    /// <summary>Lets the bar take and give back its badge through the stock.</summary>
    public void ShareBadges(BadgeStock badges) => _badges = badges;

    private static float RatioOf(int hitpoints, int maximum) =>
        maximum > 0 ? Math.Clamp((float)hitpoints / maximum, 0, 1) : 0;

    // A refresh is what lets a resting bar show again, so the object's view, which passes resting bars by, is woken.
    private void MarkDirty()
    {
        _dirty = true;
        _statsView?.WakeOwner();
    }

    private WorldSprite MakeIcon()
    {
        var icon = WorldSprite("Icon").Offset(IconOffsetX, 0).Disabled()
            .Sorted(VeyraInternalConstants.IsoLayer.WorldUIStr, 1);
        icon.Node.SetParent(_hpbarSprite);
        return icon;
    }

    private void Refresh()
    {
        var hitpoints = StatsView.Stats.Get(Stat.Hitpoints_now);
        var maximum = StatsView.Stats.Get(Stat.Hitpoints_max);
        var ratio = RatioOf(hitpoints, maximum);
        var isShown = ratio > 0 && (AlwaysShow || ratio < 1);
        _dirty = false;
        _hpbarSprite.Sprite = _shapeSprites[FrameFor(hitpoints, maximum, _shapeSprites.Length)].Chunks[0].Chunk;
        _alpha = isShown ? 1 : 0;
        _delay = FadeOutDelay;
        UpdateColor();
        SetEnabled(isShown);
    }

    private void Fade(float dt)
    {
        _delay -= dt;
        if (_delay <= 0)
        {
            _alpha = Math.Max(0, _alpha - dt / FadeOutDuration);
            SetEnabled(_alpha > 0);
            UpdateColor();
        }
    }

    private void UpdateColor()
    {
        _hpbarSprite.Color = Color.WithAlpha(_alpha);
        _iconSprite?.Alpha = _alpha;
    }

    private void SetEnabled(bool enabled)
    {
        _hpbarSprite.Enabled = enabled && _active;
        _iconSprite?.Enabled = enabled && _active && _iconSprite.Sprite is not null;
    }
}
