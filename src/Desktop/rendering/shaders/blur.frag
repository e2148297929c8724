// One direction of a bell-shaped blur. Each read falls between two texels and so averages them.

in vec2 v_uv;

uniform sampler2D u_source;
uniform vec4 u_step;

out vec4 o_color;

void main()
{
    vec2 reach = u_step.xy * 1.45;
    vec2 sum = 0.36 * textureLod(u_source, v_uv, 0.0).xy
        + 0.32 * (textureLod(u_source, v_uv - reach, 0.0).xy + textureLod(u_source, v_uv + reach, 0.0).xy);
    o_color = vec4(sum, 0.0, 1.0);
}
