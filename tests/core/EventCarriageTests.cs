namespace KJGame.Core.Tests;

public class EventCarriageTests
{
    [Fact]
    public void Each_ticks_events_are_delivered_once_however_many_there_are()
    {
        var newer = new Plain();
        var handler = new PkgHandler<Plain>(new Plain());
        int delivered = 0;
        handler.OnEvent += (_, _) => delivered++;

        foreach (int count in new[] { 0, Pkg.EventsArraySize, 30, 2, 0, 1 })
        {
            delivered = 0;
            newer.TakeEvents(new Queue<KJEvent>(Enumerable.Repeat(new KJEvent(KJEventId.Hit), count)));
            for (int frame = 0; frame < 3; frame++)
            {
                Pkg.Lerp(newer, newer, handler.Pkg, 1);
                handler.Update();
            }

            Assert.Equal(count, delivered);
        }
    }

    [Fact]
    public void Snapshots_without_events_keep_none_while_others_take_hand_over_and_copy_theirs()
    {
        Plain[] quiet = [new(), new(), new()];
        var newer = new Plain();
        var rendered = new Plain();
        var copy = new Plain();

        newer.TakeEvents(new Queue<KJEvent>([new KJEvent(KJEventId.Hit), new KJEvent(KJEventId.Die)]));
        newer.DeepClone(copy);
        Pkg.Lerp(newer, newer, rendered, 1);
        newer.TakeEvents(new Queue<KJEvent>([new KJEvent(KJEventId.Hit)]));
        new Plain().DeepClone(copy);

        Assert.All(quiet, pkg => Assert.Equal(Pkg.EventsArraySize, pkg.Events.Length));
        Assert.All(quiet.Append(copy), pkg => Assert.All(pkg.Events, e => Assert.Equal(KJEventId.Null, e.id)));
        Assert.Equal([KJEventId.Hit, KJEventId.Die], rendered.Events.Take(2).Select(e => e.id));
        Assert.Equal([KJEventId.Hit, KJEventId.Null], newer.Events.Take(2).Select(e => e.id));
    }

    [Fact]
    public void Frozen_arguments_outlast_a_refill_and_shared_ones_name_their_property()
    {
        var args = new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_now, 10, 7);
        KJPropertyChangedEventArgs<int> queued = args.Frozen();

        args.CurrentValue = 3;

        Assert.Equal((10, 7), (queued.PreviousValue, queued.CurrentValue));
        Assert.All(
            Enum.GetValues<KJProperty>(),
            property => Assert.Equal(property, KJPropertyChangedEventArgs.For(property).PropertyName));
    }

    private sealed class Plain : Pkg
    {
        public override int PkgId => 0;

        public override void WritePkg(PkgWriter writer)
        {
        }
    }
}
