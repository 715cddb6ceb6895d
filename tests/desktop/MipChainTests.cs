using System.Runtime.InteropServices;

namespace KJGame.Desktop.Tests;

public sealed unsafe class MipChainTests
{
    private const int PageSize = 4096;

    [LinuxX64Fact]
    public void A_decoded_picture_gives_its_memory_back_to_the_system_when_let_go()
    {
        // Once a block of that size has come and gone, the C library keeps the next ones in its pools.
        const int RecentBlock = 24 << 20;
        NativeMemory.Free(NativeMemory.Alloc(RecentBlock));
        var chain = MipChain.Of(new Texture("page", new Bitmap(2000, 1500)), withReductions: true);
        nint first;
        fixed (uint* pixels = chain.Pixels)
        {
            first = (nint)pixels;
        }

        var bytes = chain.Length * sizeof(uint);
        Assert.Equal(PagesOf(first, bytes), ResidentPages(first, bytes));

        chain.Dispose();

        Assert.Equal(0, ResidentPages(first, bytes));
    }

    private static int PagesOf(nint first, int bytes) => (int)((first + bytes - Start(first) + PageSize - 1) / PageSize);

    private static nint Start(nint address) => address & ~(nint)(PageSize - 1);

    /// <summary>The pages of a range that lie in memory; none where the range is no longer mapped at all.</summary>
    private static int ResidentPages(nint first, int bytes)
    {
        var resident = new byte[PagesOf(first, bytes)];
        fixed (byte* flags = resident)
        {
            return Mincore(Start(first), (nuint)(first + bytes - Start(first)), flags) == 0
                ? resident.Count(flag => (flag & 1) != 0)
                : 0;
        }
    }

    [DllImport("libc", EntryPoint = "mincore", SetLastError = true)]
    private static extern int Mincore(nint start, nuint length, byte* flags);
}
