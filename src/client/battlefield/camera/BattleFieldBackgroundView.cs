/*
 * Dresses four fixed mesh pieces as either the player's land or the NPC's. Init stores the model
 * and the parent view, and OnEnter asks the model which land it is, loads the sprites and adds up
 * their bounds. The camera is later confined to those bounds.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The land under and around the village, in four pieces that their pivots put in place.</summary>
public sealed class BattleFieldBackgroundView : NodeComponent
{
    public const string PlayerBundle = "ab/background_player.ab";
    public const string MaterialName = "Mobile-BackgroundMat";

    private const string NpcBundle = "ab/background_npc.ab";
    private const int PieceCount = 4;

    private readonly WorldMesh[] _pieces =
        Repeat(PieceCount, i => WorldMesh($"Piece{i + 1}").Sorted(VeyraInternalConstants.IsoLayer.BackgroundStr));

    private BattleFieldBackgroundModel? _model;

    public BattleFieldView BattleFieldView { get => field.Bound(); private set; }

    public Rect Bounds { get; private set; }

    public static Node Build(BattleFieldBackgroundView view) => Group("Background", view._pieces);

    public void Init(BattleFieldBackgroundModel model, BattleFieldView battleFieldView)
    {
        _model = model;
        BattleFieldView = battleFieldView;
    }

    public void OnEnter()
    {
        var bundles = BattleFieldView.Assets.BundleTable;
        var (path, name) = _model.Bound().IsNpc ? (NpcBundle, "background_npc") : (PlayerBundle, "background_player");
        var bundle = bundles.Require(path);
        // Comes from the player bundle for both lands; only the texture differs.
        var material = bundles.Require(PlayerBundle).Material(MaterialName).Bound();
        // The four pieces share this one material, so a single assignment changes them all.
        material.Texture = bundle.Texture(name);

        // Cleared first, or the extent of the land shown before would stay in the union.
        Bounds = default;
        for (var i = 0; i < _pieces.Length; i++)
        {
            // Sprite names count from 1, so the NPC pieces are background_npc1 to background_npc4.
            var sprite = bundle.RequireSprite($"{name}{i + 1}");
            Bounds = Bounds.Union(sprite.Bounds);
            _pieces[i].Mesh = KJGameVeyraUtils.SpriteToMesh(sprite);
            _pieces[i].Material = material;
        }
    }
}
