/*
 * Plays a buff's effects on the object that carries it, through a pooled view. GetInstance takes
 * or makes a view and binds it, which also enters it in the owner's collection. That collection
 * then drives SimUpdate, and on removal calls ResetBuff before PushToPool.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Plays the start, hit and spread effects of one buff.</summary>
public sealed class BuffView : NodeComponent, IPoolable
{
    /// <summary>
    /// Lies below the slot range, so the collection's Remove and Contains answer false for a view
    /// that holds no slot.
    /// </summary>
    private const int NoColumn = -1;

    private static readonly PoolView<BuffView> Pool = new(32);

    private BuffComponentView? _buffComponentView;
    private BuffPkg? _buffPkg;

    public BuffPkg Buff => _buffPkg.Bound();

    /// <summary>The slot in the owner's collection.</summary>
    public int ColumnIndex { get; set; } = NoColumn;

    public static BuffView GetInstance(BuffPkg buffPkg, BuffComponentView buffComponentView)
    {
        var view = Pool.Pop() ?? ComponentTemplates.Instantiate<BuffView>(buffComponentView.VillageObjectView.Assets);
        view.InitBuffView(buffPkg, buffComponentView);
        return view;
    }

    /// <summary>Makes a view ahead of need and pools it.</summary>
    public static void FillPool(VeyraAssetManager assets) => Pool.Push(ComponentTemplates.Instantiate<BuffView>(assets));

    public void InitBuffView(BuffPkg buffPkg, BuffComponentView buffComponentView)
    {
        _buffPkg = buffPkg;
        _buffComponentView = buffComponentView;
        // Add reads the slot from Buff, so the package must be set first; a view already in that
        // slot is reset and pooled.
        buffComponentView.BuffViewCollection.Add(this);
        Node.SetParent(buffComponentView);
    }

    public void SimUpdate(float ratio)
    {
        foreach (var e in SnapshotEvents.Of(Buff))
        {
            Buff_Event(e);
        }
    }

    public void ResetBuff()
    {
        ColumnIndex = NoColumn;
        _buffComponentView = null;
        _buffPkg = null;
    }

    public void PushToPool() => Pool.Push(this);

    public void ClearedFromPool() => Node.Destroy();

    private void Buff_Event(KJEvent e)
    {
        // Other events, or a buff without data, give a null effect, which is still passed to Play.
        var effect = e.id switch
        {
            KJEventId.Start => Buff.Data?.StartEffect,
            KJEventId.Hit => Buff.Data?.HitEffect,
            KJEventId.Spread => Buff.Data?.SpreadEffect,
            _ => null,
        };
        var owner = _buffComponentView.Bound().VillageObjectView;
        owner.Effects.Play(effect, owner);
    }
}
