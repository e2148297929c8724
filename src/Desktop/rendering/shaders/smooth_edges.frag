// Anti-aliasing after the fact: where brightness changes sharply, blurs along the edge and not across it.

in vec2 v_uv;

uniform sampler2D u_source;
uniform vec4 u_step; // one pixel

out vec4 o_color;

vec3 at(vec2 offset)
{
    return textureLod(u_source, v_uv + offset * u_step.xy, 0.0).rgb;
}

float brightness(vec2 offset)
{
    return dot(at(offset), vec3(0.4, 0.5, 0.1));
}

void main()
{
    float rising = brightness(vec2(0.5, 0.5)) - brightness(vec2(-0.5, -0.5));
    float falling = brightness(vec2(0.5, -0.5)) - brightness(vec2(-0.5, 0.5));
    vec2 edge = vec2(falling - rising, rising + falling);
    vec2 reach = edge / (length(edge) + 0.14) * 0.74;
    o_color = vec4(0.5 * (at(reach) + at(-reach)), 1.0);
}
