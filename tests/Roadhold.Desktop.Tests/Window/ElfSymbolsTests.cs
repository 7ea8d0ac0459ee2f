/*
 * Runs ElfSymbols.Find over the raylib library in the test output and over byte arrays that hold
 * no usable ELF file, expecting addresses or null.
 */
using Roadhold.Desktop.Window;

namespace Roadhold.Desktop.Tests.Window;

public class ElfSymbolsTests
{
    private static string RaylibFile => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [LinuxFact]
    public void FindsExportedAndInternalFunctionsOfTheShippedRaylibAndNothingForAMissingName()
    {
        var elf = File.ReadAllBytes(RaylibFile);
        var found = ElfSymbols.Find(elf, "InitWindow", "glfwSetMouseButtonCallback");

        Assert.NotNull(found);
        Assert.All(found, address => Assert.InRange(address, 1UL, (ulong)elf.Length * 2));
        Assert.NotEqual(found[0], found[1]);
        // One missing name makes the whole result null, although InitWindow alone is found.
        Assert.Null(ElfSymbols.Find(elf, "InitWindow", "noSuchFunctionAnywhere"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(4096)]
    public void BytesThatAreNoElfFileGiveNothing(int length)
    {
        var bytes = new byte[length];
        // CopyTo would throw on the empty array; lengths 16 and 4096 get the ELF magic followed by
        // zeros.
        if (length >= 4)
        {
            "\u007fELF"u8.CopyTo(bytes);
        }

        Assert.Null(ElfSymbols.Find(bytes, "InitWindow"));
    }
}
