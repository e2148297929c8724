// Places a widget's quad on the screen. The names are those that Rlgl's batches feed.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

out vec2 v_uv;
out vec4 v_color;

void main()
{
    v_uv = vertexTexCoord;
    v_color = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
