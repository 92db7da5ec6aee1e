#version 330

in vec3 vertexPosition;

uniform mat4 mvp;

out vec3 direction;

void main()
{
    direction = vertexPosition;
    // At the far end of the depth range: drawn after the scene, the sky fills only what nothing covers.
    gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
}
