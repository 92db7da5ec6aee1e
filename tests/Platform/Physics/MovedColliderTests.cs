/*
 * Checks that rays find a box at its new place after it was moved directly, through its parents or
 * while disabled. One scene serves all cases: the box hangs under parent and grandparent at the
 * origin, the switch moves it to Far in the way that is named, and after one more frame HitAt must
 * miss the old place and hit the new one.
 */
using OutpostStrike.Tests.Support;
using static OutpostStrike.Tests.Platform.Physics.PhysicsFixtures;

namespace OutpostStrike.Tests.Platform.Physics;

/// <summary>The world refreshes only colliders that heard a move; these are the moves it must hear.</summary>
public class MovedColliderTests
{
    /// <summary>
    /// Far and Halfway are 20 apart, so a ray at one place cannot touch the unit box at another.
    /// </summary>
    private static readonly Vector3 Far = new(40f, 0f, 0f);
    private static readonly Vector3 Halfway = new(20f, 0f, 0f);

    /// <summary>
    /// The ray runs along +Z from 5 before the point to 5 behind it, so a unit box centred there is
    /// hit after 4.5.
    /// </summary>
    private static bool HitAt(Vector3 x) =>
        OutpostStrike.Platform.Physics.Raycast(x - new Vector3(0f, 0f, 5f), Vector3.UnitZ, out _, 10f);

    [Theory]
    [InlineData("own transform")]
    [InlineData("grandparent")]
    [InlineData("new parent")]
    [InlineData("disabled while moved")]
    [InlineData("grandparent, then own transform")]
    [InlineData("own transform, then grandparent")]
    [InlineData("grandparent twice, placement read between")]
    [InlineData("grandparent twice, a frame between")]
    public void A_moved_collider_is_found_at_its_new_place_after_a_frame(string how)
    {
        using var t = new TestEngine();
        var box = Box(Vector3.Zero, Vector3.One);
        var parent = new GameObject("parent");
        var grandparent = new GameObject("grandparent");
        parent.transform.SetParent(grandparent.transform);
        box.transform.SetParent(parent.transform);
        var elsewhere = new GameObject("elsewhere");
        elsewhere.transform.position = Far;
        t.Step();
        // Proves that the box was known at the origin, so the later miss there means that it has
        // left.
        Assert.True(HitAt(Vector3.Zero));

        switch (how)
        {
            case "own transform":
                box.transform.position = Far;
                break;
            case "grandparent":
                grandparent.transform.position = Far;
                break;
            case "new parent":
                // With false the box keeps its local position of zero and so lands on the new
                // parent at Far; keeping the world position would leave it at the origin.
                box.transform.SetParent(elsewhere.transform, false);
                break;
            case "grandparent, then own transform":
                grandparent.transform.position = Halfway;
                box.transform.position = Far;
                break;
            case "own transform, then grandparent":
                // The local offset of 20 and the grandparent's later move of 20 add up to Far.
                box.transform.localPosition = Far - Halfway;
                grandparent.transform.position = Halfway;
                break;
            case "grandparent twice, placement read between":
                grandparent.transform.position = Halfway;
                // Reading the position brings the box's placement up to date between two moves,
                // and the second move must still be heard.
                Assert.Equal(Halfway, box.transform.position);
                grandparent.transform.position = Far;
                break;
            case "grandparent twice, a frame between":
                grandparent.transform.position = Halfway;
                // The frame takes in the first move, so the second one has to be reported afresh.
                t.Step();
                Assert.True(HitAt(Halfway));
                grandparent.transform.position = Far;
                break;
            default:
                box.enabled = false;
                box.transform.position = Far;
                // A frame passes while the collider is off, so enabling it must take up the place
                // it has by then.
                t.Step();
                box.enabled = true;
                break;
        }
        t.Step();

        Assert.False(HitAt(Vector3.Zero));
        Assert.True(HitAt(Far));
    }
}
