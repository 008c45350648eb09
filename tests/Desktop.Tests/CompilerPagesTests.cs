namespace SkrimboGarden.Desktop.Tests;

public sealed class CompilerPagesTests
{
    // As the system lists a library's mappings: its constants, its code, a table relocated in place and then made
    // read-only, and its writable data; then another library's code, and code of no file.
    private const string Maps = """
        7f0000000000-7f0000100000 r--p 00000000 08:01 1234                       /usr/lib/libLLVM-15.so.1
        7f0000100000-7f0000300000 r-xp 00100000 08:01 1234                       /usr/lib/libLLVM-15.so.1
        7f0000300000-7f0000400000 r--p 00300000 08:01 1234                       /usr/lib/libLLVM-15.so.1
        7f0000400000-7f0000410000 rw-p 00400000 08:01 1234                       /usr/lib/libLLVM-15.so.1
        7f0000500000-7f0000600000 r-xp 00000000 08:01 99                         /usr/lib/libc.so.6
        7f0000600000-7f0000601000 r-xp 00000000 00:00 0
        """;

    [Fact]
    public void Only_the_compiler_s_code_is_given_back()
    {
        var mappings = CompilerPages.Code(Maps.Split('\n'), path => path.EndsWith("libLLVM-15.so.1", StringComparison.Ordinal));

        Assert.Equal([(0x7f0000100000UL, 0x200000UL)], mappings);
    }

    [Fact]
    public void Code_given_back_is_read_in_again_when_it_runs()
    {
        // This process maps no such compiler. The runtime's own native code, given back, still answers.
        Assert.Equal(0UL, CompilerPages.Release());
        Assert.True(CompilerPages.Release(path => path.Contains("libSystem.Native", StringComparison.Ordinal)) > 0);
        Assert.True(File.Exists("/proc/self/maps"));
    }
}
