namespace SkrimboGarden.Desktop.Tests;

public sealed class CompilerPagesTests
{
    // As the system lists a library's mappings: its code, a table relocated in place and then made read-only, which
    // has pages of its own, and its writable data; and another library's code.
    private const string Smaps = """
        7f0000000000-7f0000300000 r-xp 00000000 08:01 1234                       /usr/lib/libLLVM-15.so.1
        Size:               3072 kB
        Rss:                2048 kB
        Anonymous:             0 kB
        VmFlags: rd ex mr mw me
        7f0000300000-7f0000400000 r--p 00300000 08:01 1234                       /usr/lib/libLLVM-15.so.1
        Rss:                1024 kB
        Anonymous:          1024 kB
        7f0000400000-7f0000410000 rw-p 00400000 08:01 1234                       /usr/lib/libLLVM-15.so.1
        Anonymous:             0 kB
        7f0000500000-7f0000600000 r-xp 00000000 08:01 99                         /usr/lib/libc.so.6
        Anonymous:             0 kB
        7f0000600000-7f0000601000 r-xp 00000000 00:00 0
        Anonymous:             0 kB
        """;

    [Fact]
    public void Only_the_compiler_s_pages_that_were_never_written_are_given_back()
    {
        var mappings = CompilerPages.Unwritten(Smaps.Split('\n'), path => path.EndsWith("libLLVM-15.so.1", StringComparison.Ordinal));

        Assert.Equal([(0x7f0000000000UL, 0x300000UL)], mappings);
    }

    [Fact]
    public void Giving_them_back_leaves_the_program_running()
    {
        // This process maps no such compiler, so nothing is given back, but the listing is read as the system writes it.
        Assert.Equal(0UL, CompilerPages.Release());
        Assert.NotEmpty(CompilerPages.Unwritten(File.ReadLines("/proc/self/smaps"), path => path.EndsWith(".so", StringComparison.Ordinal) || path.Contains(".so.", StringComparison.Ordinal)));
    }
}
