// Shows the picture as it is, for a camera that was drawn aside without smoothing.

in vec2 v_uv;

uniform sampler2D u_source;

out vec4 o_color;

void main()
{
    o_color = vec4(textureLod(u_source, v_uv, 0.0).rgb, 1.0);
}
