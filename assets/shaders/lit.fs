#version 330

// One sun, hemisphere ambient (both from the vertex shader), a few point lights and distance fog,
// all in linear light. Colours arrive as the display shows them (sRGB) and leave the same way.
// POINT_LIGHTS and TEXTURED choose the form: a software renderer pays for both sides of a branch,
// so what a draw does not use is left out of the program instead of skipped in it.

#define MAX_POINT_LIGHTS 8

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec3 fragAlbedo;
in float fragAlpha;
in vec3 fragLight;

uniform sampler2D texture0;

uniform vec3 emission;          // linear
uniform int unlit;
uniform int receiveFog;

uniform vec3 cameraPosition;

uniform int fogMode;            // 0 none, 1 linear, 2 smooth with ground haze
uniform vec3 fogColor;          // linear
uniform vec3 fogRamp;           // start, 1 / (end - start), 1 / end

uniform int pointCount;
uniform vec3 pointPosition[MAX_POINT_LIGHTS];
uniform vec3 pointColor[MAX_POINT_LIGHTS];   // linear, times intensity
uniform float pointRange[MAX_POINT_LIGHTS];

uniform float desaturation;   // 0 full colour, 1 grey

out vec4 finalColor;

// The tone shoulder x / (1 + 0.12 x) and the display's gamma 1/2.2 together, from one square root:
// within a third of an 8-bit step of the exact curve, where a software renderer would pay a divide,
// a logarithm and an exponential per channel. Above 1/0.88 the exact curve is past white.
vec3 toDisplay(vec3 linear)
{
    vec3 s = sqrt(clamp(linear, 0.0, 1.0 / 0.88));
    return s * (1.4155951 + s * (-2.2730414 + s * (6.6227457 + s * (-10.4904689 + s * (8.0638357 + s * -2.3876083)))));
}

void main()
{
    vec3 albedo = fragAlbedo;
    float alpha = fragAlpha;
#ifdef TEXTURED
    vec4 texel = texture(texture0, fragTexCoord);
    albedo *= pow(texel.rgb, vec3(2.2));
    alpha *= texel.a;
#endif
    vec3 color = albedo;

    if (unlit == 0)
    {
        vec3 light = fragLight;
#ifdef POINT_LIGHTS
        {
            vec3 n = normalize(fragNormal);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float d = length(toLight);
                float fade = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
                float facing = clamp(dot(n, toLight / max(d, 0.0001)) * 0.8 + 0.2, 0.0, 1.0);
                light += pointColor[i] * fade * fade * facing;
            }
        }
#endif
        color = albedo * light;
    }

    color += emission;

    // Fog without branches or divides: a software renderer would run both sides of each branch anyway.
    float d = length(fragPosition - cameraPosition);
    float ramp = clamp((d - fogRamp.x) * fogRamp.y, 0.0, 1.0);
    float haze = clamp(1.0 - fragPosition.y * (1.0 / 12.0), 0.0, 1.0) * clamp(d * fogRamp.z, 0.0, 1.0);
    float smoothed = clamp(ramp * ramp * (3.0 - 2.0 * ramp) + haze * 0.15, 0.0, 1.0);
    float fog = (fogMode == 2 ? smoothed : ramp) * float(receiveFog == 1 && fogMode > 0);
    color = mix(color, fogColor, fog);

    color = mix(color, vec3(dot(color, vec3(0.2126, 0.7152, 0.0722))), desaturation);
    finalColor = vec4(toDisplay(color), alpha);
}
