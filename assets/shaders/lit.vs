#version 330

// What does not change across a face is worked out here, once a corner: the surface colour in
// linear light and the sun and sky light on it. Low-poly faces are flat, so this matches doing it
// per pixel, at a fraction of the cost on a renderer that shades in software.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 colDiffuse;

uniform int unlit;
uniform vec3 sunDirection;      // the way the light travels
uniform vec3 sunColor;          // linear, times intensity
uniform vec3 ambientSky;        // linear
uniform vec3 ambientGround;     // linear

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec3 fragAlbedo;            // linear
out float fragAlpha;
out vec3 fragLight;             // sky and sun, linear

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragTexCoord = vertexTexCoord;
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragNormal = n;
    vec4 base = colDiffuse * vertexColor;
    fragAlbedo = pow(base.rgb, vec3(2.2));
    fragAlpha = base.a;
    if (unlit == 0)
    {
        vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
        // A little wrap keeps the sun's terminator soft, as low-poly art likes it.
        float sun = clamp((dot(n, -sunDirection) + 0.15) / 1.15, 0.0, 1.0);
        fragLight = ambient + sunColor * sun;
    }
    else fragLight = vec3(1.0);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
