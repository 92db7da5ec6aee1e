#version 330

// Gradient sky: ground colour below the horizon, horizon colour at it, top colour overhead, and a sun glow.

in vec3 direction;

uniform vec3 skyTop;        // linear
uniform vec3 skyHorizon;    // linear
uniform vec3 skyGround;     // linear
uniform vec3 sunDirection;  // the way the light travels
uniform vec3 sunColor;      // linear

uniform float desaturation;   // 0 full colour, 1 grey

out vec4 finalColor;

void main()
{
    vec3 d = normalize(direction);
    vec3 color;
    if (d.y >= 0.0) color = mix(skyHorizon, skyTop, pow(d.y, 0.55));
    else color = mix(skyHorizon, skyGround, pow(-d.y, 0.35));
    float toSun = max(dot(d, -sunDirection), 0.0);
    color += sunColor * (pow(toSun, 600.0) * 4.0 + pow(toSun, 12.0) * 0.18);
    color = mix(color, vec3(dot(color, vec3(0.2126, 0.7152, 0.0722))), desaturation);
    color = color / (1.0 + 0.12 * color);
    finalColor = vec4(pow(color, vec3(1.0 / 2.2)), 1.0);
}
