using OutpostStrike.Desktop.Ui;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Tests.Desktop;

public sealed class SpriteTexturesTests
{
    [Theory]
    // 8×4 sprite; the coloured pixels (x, y); the visible part in pixels (x from, y from, x to, y to).
    [InlineData(new[] { 3, 1 }, 2, 0, 5, 3)]          // one pixel, grown by one on each side
    [InlineData(new[] { 0, 0, 7, 3 }, 0, 0, 8, 4)]    // corners: the growth stops at the edges
    [InlineData(new[] { 5, 2, 6, 2 }, 4, 1, 8, 4)]
    public void The_visible_part_holds_every_coloured_pixel_and_the_filter_reach(int[] coloured, int x0, int y0, int x1, int y1)
    {
        var pixels = new byte[8 * 4 * 4];
        for (var i = 0; i < coloured.Length; i += 2) pixels[(coloured[i + 1] * 8 + coloured[i]) * 4 + 3] = 1;

        Assert.Equal(Rect.MinMax(x0 / 8f, y0 / 4f, x1 / 8f, y1 / 4f), SpriteTextures.VisiblePart(pixels, 8, 4));
    }

    [Fact]
    public void A_wholly_clear_sprite_has_nothing_to_draw() =>
        Assert.Equal(0f, SpriteTextures.VisiblePart(new byte[8 * 4 * 4], 8, 4).width);
}
