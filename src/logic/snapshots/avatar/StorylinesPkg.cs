/*
 * Carries a storyline's state and its data; Lerp takes both from b whatever t is, and WritePkg
 * checks the writer but puts neither value into it.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of the player's current storyline.</summary>
public sealed class StorylinesPkg : Pkg
{
    public const int PkgID = 81;

    public override int PkgId => PkgID;

    public Storyline.State State { get; set; }

    public StorylineData? Data { get; set; }

    public static void Lerp(StorylinesPkg a, StorylinesPkg b, StorylinesPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        r.State = b.State;
        r.Data = b.Data;
    }

    public override void WritePkg(PkgWriter writer) => ThrowIfWriterNull(writer);
}
