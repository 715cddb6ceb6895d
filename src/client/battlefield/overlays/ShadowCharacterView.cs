/*
 * Draws a pooled shadow that follows one character. GetInstance takes a shadow from the pool or
 * creates one, and Init ties it to the character and adds it to the village's collection. That
 * collection updates it, and on removal calls ResetShadow and PushToPool, after which Init must
 * run again before any update.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>A character's shadow, which stays on the ground and swings aside while the character jumps.</summary>
public sealed class ShadowCharacterView : NodeComponent, IPoolable
{
    public const float JumpMaxScale = 1.25f;
    public const float JumpMaxAlpha = 0.5f;

    private static readonly Vector3 JumpBezierCubeP2Offset = new(-0.4f, -0.4f, 0);
    private static readonly Vector3 JumpBezierCubeP3Offset = new(-0.4f, 0.4f, 0);

    // The pool has a holder of its own, since it outlives any one village.
    private static readonly PoolView<ShadowCharacterView> Pool = new(25);

    private readonly WorldSprite _spriteRenderer = WorldSprite(nameof(ShadowCharacterView));
    private CharacterView? _characterView;

    public static INodeHolder Build(ShadowCharacterView view) => view._spriteRenderer;

    public static ShadowCharacterView GetInstance(CharacterView character)
    {
        var shadow = Pool.Pop() ?? Create(character.Assets);
        shadow.Init(character);
        return shadow;
    }

    public void Init(CharacterView parent)
    {
        var shadows = parent.VillageView.Shadows;
        _characterView = parent;
        _spriteRenderer.SortingLayer = VeyraInternalConstants.IsoLayer.Objects;
        Node.SetParent(shadows);
        shadows.Add(this);
        // Starts out as visible as the character's own sprite; later changes have to come through
        // SetActive.
        SetActive(parent.ExportSpriteRenderer.Enabled);
    }

    public void UpdateView(float dt) => UpdatePosition();

    public void UpdatePosition()
    {
        var character = _characterView.Bound();
        var position = character.IsoPos;
        // Z is taken off Y, so the shadow stays at ground level when the character is raised.
        position.Y -= position.Z;
        if (character.JumpTime != 0)
        {
            var height = KJGameVeyraUtils.AbsPulse(character.JumpTime);
            // At height 0.5 the scale is 1.125 and the alpha 0.75, so the shadow grows larger and
            // fainter towards the top.
            var scale = Maths.Lerp(1, JumpMaxScale, height);
            Node.LocalScale = new Vector3(scale, scale, 0);
            _spriteRenderer.Alpha = Maths.Lerp(1, JumpMaxAlpha, height);
            // The curve starts and ends at the ground position, so the swing closes on itself.
            // Halfway through, the offsets give -0.3 in x and 0 in y.
            var (p2, p3) = (position + JumpBezierCubeP2Offset, position + JumpBezierCubeP3Offset);
            position = KJGameVeyraUtils.CubeBezier3(position, p2, p3, position, character.JumpTime);
        }

        Node.Position = position;
        // One below the character, so that the shadow is drawn behind it.
        _spriteRenderer.SortingOrder = character.ExportSpriteRenderer.SortingOrder - 1;
    }

    public void SetActive(bool active) => _spriteRenderer.Enabled = active;

    public void ResetShadow()
    {
        // UpdatePosition writes scale and alpha only during a jump, so a shadow returned in
        // mid-jump would otherwise keep them for its next character.
        Node.LocalScale = Vector3.One;
        _spriteRenderer.Alpha = 1;
        _characterView = null;
        SetActive(false);
    }

    public void PushToPool() => Pool.Push(this);

    public void ClearedFromPool() => Node.Destroy();

    private static ShadowCharacterView Create(VeyraAssetManager assets)
    {
        var bundle = assets.BundleTable.Require(ComponentTemplates.Characters);
        var shadow = bundle.RequireTemplate(nameof(ShadowCharacterView)).Instantiate<ShadowCharacterView>();
        shadow._spriteRenderer.Sprite = bundle.Sprite("shadow_normal");
        return shadow;
    }
}
