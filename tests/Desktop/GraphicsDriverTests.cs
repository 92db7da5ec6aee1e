/*
 * Checks that IsSoftware recognises software renderers from the driver's renderer string alone;
 * hardware names, a Mesa one among them, and an empty string count as not software.
 */
using OutpostStrike.Desktop.Rendering;

namespace OutpostStrike.Tests.Desktop;

public sealed class GraphicsDriverTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void Tells_a_software_renderer_by_its_name(string renderer, bool software) =>
        Assert.Equal(software, GraphicsDriver.IsSoftware(renderer));
}
