/*
 * Reads function symbols out of the raylib library that lies beside the tests, and checks that
 * files which cannot be read as one give null instead of an exception.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public class ElfSymbolsTests
{
    static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_still_names_the_mouse_button_callback_setter_that_quick_clicks_rely_on()
    {
        var functions = ElfSymbols.Functions(Raylib, ["InitWindow", "glfwSetMouseButtonCallback", "NoSuchFunction"]);
        Assert.NotNull(functions);
        // The made-up name is simply absent from the result, so a caller has to look for each key
        // it asked for.
        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], functions.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("not ELF")]
    [InlineData("header only")]
    [InlineData("missing")]
    public void Files_that_are_no_whole_library_give_no_symbols(string kind)
    {
        string file = Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (kind == "not ELF") File.Copy(typeof(ElfSymbolsTests).Assembly.Location, file);
        // An ELF64 header is 64 bytes long, so this copy has a valid start but nothing of the
        // tables the header points to. For "missing" no file is written.
        if (kind == "header only") File.WriteAllBytes(file, File.ReadAllBytes(Raylib)[..64]);
        Assert.Null(ElfSymbols.Functions(file, ["InitWindow"]));
    }
}
