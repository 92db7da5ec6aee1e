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
uniform vec2 fogRange;          // start, end

uniform int pointCount;
uniform vec3 pointPosition[MAX_POINT_LIGHTS];
uniform vec3 pointColor[MAX_POINT_LIGHTS];   // linear, times intensity
uniform float pointRange[MAX_POINT_LIGHTS];

uniform float desaturation;   // 0 full colour, 1 grey

out vec4 finalColor;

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

    if (receiveFog == 1 && fogMode > 0)
    {
        float d = length(fragPosition - cameraPosition);
        float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        if (fogMode == 2)
        {
            f = f * f * (3.0 - 2.0 * f);
            float haze = clamp(1.0 - fragPosition.y / 12.0, 0.0, 1.0) * clamp(d / fogRange.y, 0.0, 1.0);
            f = clamp(f + haze * 0.15, 0.0, 1.0);
        }
        color = mix(color, fogColor, f);
    }

    color = mix(color, vec3(dot(color, vec3(0.2126, 0.7152, 0.0722))), desaturation);
    // Gentle shoulder so bright sunlit faces roll off instead of clipping.
    color = color / (1.0 + 0.12 * color);
    finalColor = vec4(pow(color, vec3(1.0 / 2.2)), alpha);
}
