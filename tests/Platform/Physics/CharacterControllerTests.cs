/*
 * Moves a character controller against floors, walls, steps and ramps, and checks where it ends up
 * and what it reports about its contacts. The fixtures build the scene, a step of the engine
 * follows before the first move, and then Walk or direct Move calls drive the controller. Expected
 * positions come from the faces of the boxes less the controller's radius of about 0.5, with a
 * small tolerance for the gap it keeps.
 */
using OutpostStrike.Tests.Support;
using static OutpostStrike.Tests.Platform.Physics.PhysicsFixtures;

namespace OutpostStrike.Tests.Platform.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        using var t = new TestEngine();
        Floor();
        Box(new Vector3(0f, 1f, 3f), new Vector3(20f, 2f, 0.5f));
        var cc = Controller(Vector3.Zero);
        t.Step();
        cc.Move(Vector3.Zero);

        Walk(t, cc, new Vector3(3f, 0f, 3f), 120, TestEngine.Frame);

        var p = cc.transform.position;
        // The wall is 0.5 thick about z = 3, so its near face is at 2.75 and the controller stops
        // about 0.5 short of it. The sideways part of the motion must survive the contact.
        Assert.InRange(p.Z, 2.2f, 2.26f);
        Assert.True(p.X > 4.5f, $"slid only to x = {p.X}");
        Assert.True(cc.isGrounded);
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void A_move_among_many_crates_gathers_them_without_making_room()
    {
        using var t = new TestEngine();
        Floor();
        for (var i = 0; i < 24; i++)
        {
            var angle = i * MathF.Tau / 24f;
            Box(new Vector3(1.3f * MathF.Cos(angle), 0.2f, 1.3f * MathF.Sin(angle)), new Vector3(0.2f, 0.4f, 0.2f));
        }
        var cc = Controller(Vector3.Zero);
        t.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The crates' ring of radius 1.3 lies near the controller but out of its touch, so they
        // are candidates to gather and not obstacles. This is the test's first Move, with no
        // warm-up before the count.
        cc.Move(new Vector3(0.05f, -0.1f, 0f));
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(cc.isGrounded);
        Assert.Equal(0, made);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1.0f, false)]
    public void Climbs_steps_up_to_the_step_offset_only(float stepHeight, bool climbs)
    {
        using var t = new TestEngine();
        Floor();
        // Centring the box at half its height puts its top at stepHeight, and its front face is at
        // 5 - 2 = 3. A step that is too high therefore stops the controller near z = 2.5.
        Box(new Vector3(0f, stepHeight * 0.5f, 5f), new Vector3(4f, stepHeight, 4f));
        var cc = Controller(Vector3.Zero);
        cc.stepOffset = 0.3f;
        t.Step();
        cc.Move(new Vector3(0f, -0.1f, 0f));

        Walk(t, cc, new Vector3(0f, 0f, 4f), 90, TestEngine.Frame);

        var p = cc.transform.position;
        if (climbs)
        {
            Assert.True(p.Z > 4f, $"stopped at z = {p.Z}");
            Assert.Equal(stepHeight, p.Y, 2);
        }
        else
        {
            Assert.InRange(p.Z, 2.4f, 2.51f);
            Assert.Equal(0f, p.Y, 2);
        }
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void A_fall_ends_grounded_on_the_floor_and_crouching_lowers_the_top()
    {
        using var t = new TestEngine();
        Floor();
        var cc = Controller(new Vector3(0f, 5f, 0f));
        var fall = 0f;
        for (var i = 0; i < 120 && !cc.isGrounded; i++)
        {
            t.Step();
            fall -= 20f * (float)TestEngine.Frame;
            cc.Move(new Vector3(0f, fall * (float)TestEngine.Frame, 0f));
        }

        Assert.True(cc.isGrounded);
        Assert.Equal(0f, cc.transform.position.Y, 2);
        Assert.True(cc.velocity.Y < 0f);

        // The underside is at 1.75 - 0.25 = 1.5 and the front edge at z = 1, so a standing
        // controller is held near z = 0.5.
        Box(new Vector3(0f, 1.75f, 3f), new Vector3(4f, 0.5f, 4f));
        Walk(t, cc, new Vector3(0f, 0f, 3f), 30, TestEngine.Frame);
        Assert.True(cc.transform.position.Z < 0.6f, "a standing player fits under a 1.5 high ceiling");
        cc.height = 1.2f;
        // The centre goes down with the height to keep the feet in place: 0.6 - 1.2 / 2 = 0.
        cc.center = new Vector3(0f, 0.6f, 0f);
        Walk(t, cc, new Vector3(0f, 0f, 3f), 60, TestEngine.Frame);
        Assert.True(cc.transform.position.Z > 2.5f);
        Assert.Equal(0f, cc.transform.position.Y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.33f)]
    [InlineData(0.5f)]
    [InlineData(0.77f)]
    [InlineData(0.95f)]
    public void Never_passes_through_a_thin_wall_at_long_frames(float phase)
    {
        using var t = new TestEngine();
        Floor();
        Box(new Vector3(0f, 1f, 5f), new Vector3(10f, 2f, 0.2f));
        var cc = Controller(new Vector3(0f, 0f, phase));
        t.Step();

        // Each frame asks for 10 * 0.1 = 1 unit, five times the wall's thickness. The phase shifts
        // where frames end: from 0.33 an unchecked move would go from 4.33 to 5.33, clean over the
        // wall between 4.9 and 5.1.
        Walk(t, cc, new Vector3(0f, 0f, 10f), 20, 0.1);

        Assert.True(cc.transform.position.Z < 4.9f - 0.49f, $"ended at z = {cc.transform.position.Z}");
    }

    [Fact]
    public void Steep_slopes_block_and_gentle_ones_are_walked_up()
    {
        using var t = new TestEngine();
        Floor();
        Ramp(-3f, 20f);
        Ramp(3f, 60f);
        var left = Controller(new Vector3(-3f, 0f, 0f));
        var right = Controller(new Vector3(3f, 0f, 0f));
        t.Step();

        for (var i = 0; i < 120; i++)
        {
            t.Step();
            left.Move(new Vector3(0f, -0.05f, 0.05f));
            right.Move(new Vector3(0f, -0.05f, 0.05f));
        }

        Assert.True(left.transform.position.Y > 1f, $"gentle slope: y = {left.transform.position.Y}");
        Assert.True(right.transform.position.Y < 0.3f, $"steep slope: y = {right.transform.position.Y}");
    }

    /// <summary>A ramp 8 long rising towards +Z from the floor at z = 2.</summary>
    private static void Ramp(float x, float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        // The centre lies 4 along the slope from its foot, half the length, and is lowered by half
        // the thickness so that the upper face starts near floor level. For 20 degrees that gives
        // y = 1.27 and z = 5.76.
        var ramp = Box(new Vector3(x, 4f * MathF.Sin(a) - 0.1f, 2f + 4f * MathF.Cos(a)), new Vector3(2f, 0.2f, 8f));
        // The pitch is negative because a positive one would dip the +Z end.
        ramp.transform.rotation = Quat.Euler(-degrees, 0f, 0f);
    }
}
