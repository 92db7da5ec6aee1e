#version 330

// The dome's corners carry the sky's finished colour: the gradient and the sun's broad glow change
// slowly, and the rings are close where the gradient turns fast. The sun's own disc is too small
// for corners: with SUN, a square facing the sun is drawn over the dome, and its pixels work out
// the whole sky there.

in vec3 vertexPosition;

uniform mat4 mvp;
uniform mat4 matModel;

uniform vec3 skyTop;        // linear
uniform vec3 skyHorizon;    // linear
uniform vec3 skyGround;     // linear
uniform vec3 sunDirection;  // the way the light travels
uniform vec3 sunColor;      // linear

uniform float desaturation;   // 0 full colour, 1 grey

#ifdef SUN
out vec3 direction;
#else
out vec4 fragColor;

// The tone shoulder x / (1 + 0.12 x) and the display's gamma 1/2.2 together, from one square root:
// within a third of an 8-bit step of the exact curve. Above 1/0.88 the exact curve is past white.
vec3 toDisplay(vec3 linear)
{
    vec3 s = sqrt(clamp(linear, 0.0, 1.0 / 0.88));
    return s * (1.4155951 + s * (-2.2730414 + s * (6.6227457 + s * (-10.4904689 + s * (8.0638357 + s * -2.3876083)))));
}
#endif

void main()
{
#ifdef SUN
    direction = mat3(matModel) * vertexPosition;
#else
    vec3 d = normalize(vertexPosition);
    bool above = d.y >= 0.0;
    vec3 color = mix(skyHorizon, above ? skyTop : skyGround, pow(abs(d.y), above ? 0.55 : 0.35));
    float toSun = max(dot(d, -sunDirection), 0.0);
    float p2 = toSun * toSun, p4 = p2 * p2, p8 = p4 * p4;
    color += sunColor * (p8 * p4 * 0.18);
    color = mix(color, vec3(dot(color, vec3(0.2126, 0.7152, 0.0722))), desaturation);
    fragColor = vec4(toDisplay(color), 1.0);
#endif
    // At the far end of the depth range: drawn after the scene, the sky fills only what nothing covers.
    gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
}
