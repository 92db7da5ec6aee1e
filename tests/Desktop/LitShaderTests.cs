/*
 * Checks two pieces of the lit shader's preparation that need no graphics device: inserting
 * defines into source text, and choosing which point lights a draw has to consider.
 */
using OutpostStrike.Desktop.Rendering;

namespace OutpostStrike.Tests.Desktop;

public sealed class LitShaderTests
{
    [Theory]
    [InlineData("#version 330\nvoid main() {}", "#version 330\n#define POINT_LIGHTS\n#define TEXTURED\nvoid main() {}")]
    [InlineData("void main() {}", "#define POINT_LIGHTS\n#define TEXTURED\nvoid main() {}")]
    [InlineData("#version 330", "#version 330\n#define POINT_LIGHTS\n#define TEXTURED\n")]
    public void Defines_follow_the_version_line_which_stays_first(string source, string expected) =>
        Assert.Equal(expected, ShaderFiles.WithDefines(source, ["POINT_LIGHTS", "TEXTURED"]));

    [Fact]
    public void A_light_reaches_a_draw_only_where_its_range_touches_the_bounds()
    {
        // The box is 2 units wide, so its faces lie 1 from the centre. In the results bit i stands
        // for light i, lowest first: 0b11011 leaves out only light 2.
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Vector3[] positions = [new(0f, 0f, 0f), new(3.9f, 0f, 0f), new(4.1f, 0f, 0f), new(3f, 3f, 0f), new(0f, 0f, -20f)];
        float[] ranges = [1f, 3f, 3f, 3f, 25f];

        // Inside; 2.9 m from the near face; 3.1 m away; 2.83 m from the edge; far but with a long reach.
        Assert.Equal(0b11011, LitShader.Reached(box, positions, ranges, positions.Length));
        // With a count of 2 the later lights are ignored, though two of them would reach.
        Assert.Equal(0b00011, LitShader.Reached(box, positions, ranges, 2));
    }
}
