namespace KJGame.Client.Battlefield;

/// <summary>Rings a selected defence with its least and its greatest reach.</summary>
public sealed class RangeComponentView() : RingComponentView(Ring("Min", InnerDisc), Ring("Max", OuterDisc))
{
    public const int ID = 9;

    private const int Min = 0;
    private const int Max = 1;

    /// <summary>The inner ring fades outwards over so many points, so its disc is that much wider.</summary>
    private const int InnerFade = 90;

    // Stretched so that the texture's last row falls exactly on the least reach.
    private static readonly Mesh InnerDisc = Mesh.Disc(centerV: 1.86f);
    private static readonly Mesh OuterDisc = Mesh.Disc();

    public override int ComponentID => ID;

    protected override bool IsSensing => Range.Sensing;

    private RangeCompPkg Range => (RangeCompPkg)Component;

    public static RangeComponentView GetInstance(RangeCompPkg range, VillageObjectView parentView) =>
        Bind<RangeComponentView>(ID, range, parentView);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        Rings[Min].OwnMaterial.Texture = RimInside;
    }

    protected override void SetSize()
    {
        SetMinRangeSize();
        SetMaxRangeSize();
    }

    private void SetMinRangeSize() => SetRadius(Rings[Min], Range.MinRange + InnerFade);

    private void SetMaxRangeSize() => SetRadius(Rings[Max], Range.MaxRange);
}
