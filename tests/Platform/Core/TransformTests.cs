/*
 * Checks how transforms place, turn and order themselves: world placement through a parent,
 * reparenting, LookAt, Euler angles and sibling order. Tests that make game objects first create a
 * TestEngine, while the angle test is pure arithmetic and needs none. Positions and directions are
 * compared through Near, since rotations leave small rounding errors; indices and order are
 * compared exactly.
 */
namespace OutpostStrike.Tests.Platform.Core;

public class TransformTests
{
    /// <summary>
    /// Passes when the points lie less than 0.0001 apart, measured as one distance and not per
    /// axis.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_follows_the_parent()
    {
        using var t = new Support.TestEngine();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quat.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(0, 0, 1);

        // The local point (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the quarter yaw to (2,
        // 0, 0) and moved by the parent's 10 along X to (12, 0, 0). The inverse undoes these steps
        // in reverse order.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));
    }

    [Fact]
    public void Reparenting_keeps_world_placement_when_asked_and_local_values_otherwise()
    {
        using var t = new Support.TestEngine();
        var a = new GameObject("a").transform;
        a.position = new Vector3(5, 1, 0);
        a.rotation = Quat.Euler(0, 45, 0);
        var child = new GameObject("child").transform;
        child.position = new Vector3(1, 2, 3);

        child.SetParent(a, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), child.position);

        // The local values worked out by the previous call, about (-4.95, 1, -0.71), stay as they
        // are. With no parent they become the world position, so the child jumps.
        child.SetParent(null, worldPositionStays: false);
        Near(child.localPosition, child.position);
        Assert.NotEqual(new Vector3(1, 2, 3), child.position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var t = new Support.TestEngine();
        var eye = new GameObject("eye").transform;
        eye.position = new Vector3(1, 1, 1);
        // The target is ten units along -Z at eye height, so this is a half turn about Y: up stays
        // as it was and right flips to -X.
        eye.LookAt(new Vector3(1, 1, -9));
        Near(-Vector3.UnitZ, eye.forward);
        Near(Vector3.UnitY, eye.up);
        Near(-Vector3.UnitX, eye.right);
    }

    /// <summary>
    /// The angles lie from 0 up to 360, and 350 must come back as 350 and not as -10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 250, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 100, 5)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var back = Quat.ToEuler(Quat.Euler(x, y, z));
        // Compares the rotations before the numbers, because different angle triples can describe
        // the same rotation.
        Assert.True(Quat.Angle(Quat.Euler(x, y, z), Quat.Euler(back)) < 0.01f);
        Near(new Vector3(x, y, z), back);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_descendant()
    {
        using var t = new Support.TestEngine();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // b already hangs under a, so this would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Children_leave_and_move_among_their_siblings_in_order()
    {
        using var t = new Support.TestEngine();
        var parent = new GameObject("parent").transform;
        var children = new Transform[4];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = new GameObject($"child {i}").transform;
            children[i].SetParent(parent);
        }
        // Reads the last character of each name, which works while the child numbers have one
        // digit.
        string Order() => string.Join(",", Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name[^1]));

        Assert.Equal(2, children[2].GetSiblingIndex());
        children[1].SetParent(null);
        Assert.Equal("0,2,3", Order());
        // Child 2 moves up from index 2 to 1 because child 1 left the gap before it.
        Assert.Equal(1, children[2].GetSiblingIndex());
        // Moving child 3 to the front pushes 0 and 2 back one place without changing their order.
        children[3].SetSiblingIndex(0);
        Assert.Equal("3,0,2", Order());
        children[0].SetAsLastSibling();
        Assert.Equal("3,2,0", Order());
        EngineObject.Destroy(children[2].gameObject);
        // The destroyed child leaves its parent's list by the end of this step, and child 0 closes
        // up from index 2 to 1.
        t.Step();
        Assert.Equal("3,0", Order());
        Assert.Equal(1, children[0].GetSiblingIndex());
    }
}
