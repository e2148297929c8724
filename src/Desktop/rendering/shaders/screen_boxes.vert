// Places the corners of boxes of the target, given in its pixels from its bottom left, for a filter that fills those
// boxes alone. The names are those that Rlgl's batches feed.

in vec3 vertexPosition;

uniform vec4 u_size; // the target's width and height in pixels

out vec2 v_uv;

void main()
{
    v_uv = vertexPosition.xy / u_size.xy;
    gl_Position = vec4(v_uv * 2.0 - 1.0, 0.0, 1.0);
}
