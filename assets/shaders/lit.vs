#version 330

// Low-poly faces are flat, so what a face shows is worked out here, once a corner: the surface
// colour and the sun and sky light on it, and the fog, whose distance changes slowly across a
// face. Without a texture or a point light to add per pixel, the corner's colour is finished
// here too, to the display's curve, and the pixels only blend it: a renderer that shades in
// software then pays almost nothing per pixel.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 colDiffuse;

uniform int unlit;
uniform vec3 emission;          // linear
uniform int receiveFog;
uniform vec3 sunDirection;      // the way the light travels
uniform vec3 sunColor;          // linear, times intensity
uniform vec3 ambientSky;        // linear
uniform vec3 ambientGround;     // linear

uniform vec3 cameraPosition;
uniform int fogMode;            // 0 none, 1 linear, 2 smooth with ground haze
uniform vec3 fogColor;          // linear
uniform vec3 fogRamp;           // start, 1 / (end - start), 1 / end

uniform float desaturation;     // 0 full colour, 1 grey

#if defined(TEXTURED) || defined(POINT_LIGHTS)
out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec3 fragAlbedo;            // linear
out float fragAlpha;
out vec3 fragLight;             // sky and sun, linear
out float fragFog;
#else
out vec4 fragColor;             // as the display shows it
#endif

// The tone shoulder x / (1 + 0.12 x) and the display's gamma 1/2.2 together, from one square root:
// within a third of an 8-bit step of the exact curve. Above 1/0.88 the exact curve is past white.
vec3 toDisplay(vec3 linear)
{
    vec3 s = sqrt(clamp(linear, 0.0, 1.0 / 0.88));
    return s * (1.4155951 + s * (-2.2730414 + s * (6.6227457 + s * (-10.4904689 + s * (8.0638357 + s * -2.3876083)))));
}

void main()
{
    vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec4 base = colDiffuse * vertexColor;
    vec3 albedo = pow(base.rgb, vec3(2.2));
    vec3 light = vec3(1.0);
    if (unlit == 0)
    {
        vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
        // A little wrap keeps the sun's terminator soft, as low-poly art likes it.
        float sun = clamp((dot(n, -sunDirection) + 0.15) / 1.15, 0.0, 1.0);
        light = ambient + sunColor * sun;
    }

    float d = length(position - cameraPosition);
    float ramp = clamp((d - fogRamp.x) * fogRamp.y, 0.0, 1.0);
    float haze = clamp(1.0 - position.y * (1.0 / 12.0), 0.0, 1.0) * clamp(d * fogRamp.z, 0.0, 1.0);
    float smoothed = clamp(ramp * ramp * (3.0 - 2.0 * ramp) + haze * 0.15, 0.0, 1.0);
    float fog = fogMode == 0 || receiveFog == 0 ? 0.0 : fogMode == 2 ? smoothed : ramp;

#if defined(TEXTURED) || defined(POINT_LIGHTS)
    fragPosition = position;
    fragTexCoord = vertexTexCoord;
    fragNormal = n;
    fragAlbedo = albedo;
    fragAlpha = base.a;
    fragLight = light;
    fragFog = fog;
#else
    vec3 color = mix(albedo * light + emission, fogColor, fog);
    color = mix(color, vec3(dot(color, vec3(0.2126, 0.7152, 0.0722))), desaturation);
    fragColor = vec4(toDisplay(color), base.a);
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
