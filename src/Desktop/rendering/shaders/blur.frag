// A small blur. Each read falls between texels and so averages four of them.

in vec2 v_uv;

uniform sampler2D u_source;
uniform vec4 u_step;

out vec4 o_color;

void main()
{
    vec2 across = vec2(u_step.x, 0.4 * u_step.y), along = vec2(-0.4 * u_step.x, u_step.y);
    o_color = 0.25 * (textureLod(u_source, v_uv + across, 0.0) + textureLod(u_source, v_uv - across, 0.0)
        + textureLod(u_source, v_uv + along, 0.0) + textureLod(u_source, v_uv - along, 0.0));
}
