/*
 * Turns input into moveDirection, the velocity Update hands to the character controller after
 * calling either Climb or Walk. Climb rebuilds the whole vector from the ladder's values, while
 * Walk rebuilds only X and Z and lets Y carry over between frames. On the ground Walk first runs
 * Grounded, which settles crouching, body and camera height, jumping and footsteps before the
 * frame's speed is chosen.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

public sealed partial class playercontroller
{
    private const float CrouchCheckLength = 2.2f;

    /// <summary>Toggles crouching, unless something on <see cref="mask"/> is less than 2.2 units above.</summary>
    public void crouchcheck()
    {
        // The ray guards both directions, so crouching down is refused under a low ceiling too.
        // Ignoring triggers keeps volumes such as a Ladder's from blocking it.
        if (!Physics.Raycast(transform.position, Vector3.UnitY, CrouchCheckLength, mask, QueryTriggerInteraction.Ignore)) crouching = !crouching;
    }

    private void Climb(float v)
    {
        if (inventory is not null) inventory.hideweapons = true;
        airTime = 0f;
        crouching = false;
        if (myAudioSource is not null)
        {
            if (speed > 0f && localvelocity.Length() / speed >= 0.1f)
            {
                if (myAudioSource.clip != climbloop) myAudioSource.clip = climbloop;
                myAudioSource.loop = true;
                if (!myAudioSource.isPlaying) myAudioSource.Play();
            }
            else myAudioSource.Stop();
        }
        var toLadder = ladderposition - transform.position;
        // Ladder gives the pull point the player's own height, so the pull is horizontal. Within
        // 0.05 units it is dropped, and a climber already on the line rests there.
        addVector = toLadder.Length() > 0.05f ? Vector3.Normalize(toLadder) : Vector3.Zero;
        if (rotatescript is not null)
        {
            rotatescript.climbing = true;
            rotatescript.ladderforward = ladderforward;
        }
        targetDirection = Normalised(climbdirection * v) + addVector;
        moveDirection = targetDirection * climbspeed;
    }

    private void Walk(float h, float v, bool runHeld, bool grounded, float dt)
    {
        if (inventory is not null) inventory.hideweapons = false;
        if (rotatescript is not null) rotatescript.climbing = false;
        targetDirection = Normalised(right * h + forward * v);
        targetVelocity = targetDirection;

        if (grounded) Grounded(dt);
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed ahead on every airborne frame, so after touching down the player waits a full
            // jumpinterval before the next jump.
            nextjump = Time.time + jumpinterval;
            myAudioSource?.Pause();
        }

        // localvelocity comes from the last move, so running needs real forward motion above 0.5:
        // holding run against a wall stays at walking speed.
        running = runHeld && canrun && canrun2 && localvelocity.Z > 0.5f;
        speed = running ? runspeed : crouching ? crouchspeed : normalspeed;
        if (respondstoInput)
        {
            moveDirection.X = targetVelocity.X * speed;
            moveDirection.Z = targetVelocity.Z * speed;
        }
        else moveDirection.X = moveDirection.Z = 0f;
    }

    private void Grounded(float dt)
    {
        airTime = 0f;
        if (CrouchAsked()) crouchcheck();
        var height = crouching ? crouchHeight : normalHeight;
        if (controller is not null)
        {
            controller.height = height;
            controller.center = new Vector3(0f, height * 0.5f, 0f);
        }
        // Crouching bars running and climbing. These are set on the ground, so they keep their
        // values through a fall.
        canrun = canrun2 = canclimb = !crouching;
        cameranextposition = crouching ? cameralowposition : camerahighposition;

        if (Input.GetButton("Jump") && Time.time > nextjump)
        {
            nextjump = Time.time + jumpinterval;
            // Used as an upward speed, not a height: 2 against a gravity of 20 rises only about 2²
            // / (2 × 20) = 0.1 units.
            moveDirection.Y = jumpHeight;
            if (myAudioSource is not null && jumpclip is not null) myAudioSource.PlayOneShot(jumpclip);
            weaponanimator?.SetBool("jump", true);
            headanimator?.SetBool("jump", true);
            // The controller's height was already set above, so it grows back on the next grounded
            // frame.
            if (crouching) crouchcheck();
        }
        else
        {
            weaponanimator?.SetBool("jump", false);
            headanimator?.SetBool("jump", false);
        }
        Footsteps();
    }

    private void Footsteps()
    {
        if (myAudioSource is null) return;
        if (speed > 0f && localvelocity.Length() / speed >= 0.1f)
        {
            var current = myAudioSource.clip;
            // Walk picks the new speed after Grounded, so this is still the last frame's. Exact
            // comparison works because Walk copies these fields unchanged.
            if (speed == runspeed)
            {
                if (current == walkloop || current == crouchloop) myAudioSource.clip = runloop;
            }
            else if (speed == crouchspeed)
            {
                if (current == walkloop || current == runloop) myAudioSource.clip = crouchloop;
            }
            else myAudioSource.clip = walkloop;
            myAudioSource.loop = true;
            if (!myAudioSource.isPlaying && myAudioSource.clip is not null) myAudioSource.Play();
        }
        else myAudioSource.Pause();
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, which would spread into moveDirection, so tiny
    /// vectors become zero.
    /// </summary>
    private static Vector3 Normalised(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
}
