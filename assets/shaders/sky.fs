#version 330

// Gradient sky: ground colour below the horizon, horizon colour at it, top colour overhead, and a
// sun glow. The dome's colour comes finished from its corners; with SUN, the square around the sun
// works out the whole sky per pixel, the disc included.

#ifdef SUN
in vec3 direction;

uniform vec3 skyTop;        // linear
uniform vec3 skyHorizon;    // linear
uniform vec3 skyGround;     // linear
uniform vec3 sunDirection;  // the way the light travels
uniform vec3 sunColor;      // linear

uniform float desaturation;   // 0 full colour, 1 grey

// The same curve as the dome's corners: the tone shoulder and the display's gamma from one square root.
vec3 toDisplay(vec3 linear)
{
    vec3 s = sqrt(clamp(linear, 0.0, 1.0 / 0.88));
    return s * (1.4155951 + s * (-2.2730414 + s * (6.6227457 + s * (-10.4904689 + s * (8.0638357 + s * -2.3876083)))));
}
#else
in vec4 fragColor;
#endif

out vec4 finalColor;

void main()
{
#ifdef SUN
    vec3 d = normalize(direction);
    // Both sides of a branch cost the same here, so the side picks the colour and curve, and one pow does.
    bool above = d.y >= 0.0;
    vec3 color = mix(skyHorizon, above ? skyTop : skyGround, pow(abs(d.y), above ? 0.55 : 0.35));
    // The glow's powers 12 and 600 by squaring: the same values at a fraction of pow's cost.
    float toSun = max(dot(d, -sunDirection), 0.0);
    float p2 = toSun * toSun, p4 = p2 * p2, p8 = p4 * p4, p16 = p8 * p8, p32 = p16 * p16;
    float p64 = p32 * p32, p128 = p64 * p64, p256 = p128 * p128, p512 = p256 * p256;
    color += sunColor * (p512 * p64 * p16 * p8 * 4.0 + p8 * p4 * 0.18);
    color = mix(color, vec3(dot(color, vec3(0.2126, 0.7152, 0.0722))), desaturation);
    finalColor = vec4(toDisplay(color), 1.0);
#else
    finalColor = fragColor;
#endif
}
