#version 330

// One sun, hemisphere ambient and fog (all from the vertex shader), and a few point lights, in
// linear light. Colours arrive as the display shows them (sRGB) and leave the same way.
// POINT_LIGHTS and TEXTURED choose the form: a software renderer pays for both sides of a branch,
// so what a draw does not use is left out of the program instead of skipped in it. Without
// either, the vertex shader has finished the colour.

#define MAX_POINT_LIGHTS 8

#if defined(TEXTURED) || defined(POINT_LIGHTS)
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec3 fragAlbedo;
in float fragAlpha;
in vec3 fragLight;
in float fragFog;

uniform sampler2D texture0;

uniform vec3 emission;          // linear
uniform int unlit;
uniform vec3 fogColor;          // linear

uniform int pointCount;
uniform vec3 pointPosition[MAX_POINT_LIGHTS];
uniform vec3 pointColor[MAX_POINT_LIGHTS];   // linear, times intensity
uniform float pointRange[MAX_POINT_LIGHTS];

uniform float desaturation;   // 0 full colour, 1 grey

// The same curve as the vertex shader's: the tone shoulder and the display's gamma from one square root.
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
#if defined(TEXTURED) || defined(POINT_LIGHTS)
    vec3 albedo = fragAlbedo;
    float alpha = fragAlpha;
#ifdef TEXTURED
    vec4 texel = texture(texture0, fragTexCoord);
    albedo *= pow(texel.rgb, vec3(2.2));
    alpha *= texel.a;
#endif
    vec3 light = fragLight;
#ifdef POINT_LIGHTS
    if (unlit == 0)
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
    vec3 color = mix(albedo * light + emission, fogColor, fragFog);
    color = mix(color, vec3(dot(color, vec3(0.2126, 0.7152, 0.0722))), desaturation);
    finalColor = vec4(toDisplay(color), alpha);
#else
    finalColor = fragColor;
#endif
}
