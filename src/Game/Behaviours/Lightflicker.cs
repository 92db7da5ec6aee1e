/*
 * Samples noise along time at a fixed offset and maps it onto the intensity range in each Update.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Makes the light on its object flicker between two intensities, following smooth noise.</summary>
public sealed class Lightflicker : Behaviour
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    public Light? mylight;
    public float randomintensity;

    protected override void Start()
    {
        // A random offset per light keeps several lights from flickering in step.
        randomintensity = Rand.Range(0f, 6f);
        mylight ??= GetComponent<Light>();
    }

    protected override void Update()
    {
        if (mylight is null) return;
        // Perlin noise can stray slightly outside 0 to 1.
        var n = Mathf.Clamp01(Mathf.PerlinNoise(randomintensity, Time.time));
        // With the defaults, n = 0.5 gives 0.5 + 0.5 * 2 = 1.5.
        mylight.intensity = minFlickerIntensity + n * (maxFlickerIntensity - minFlickerIntensity);
    }
}
