// Lays a picture drawn aside over the target, pixel for pixel, with its depth; where it is clear the target is left be.

uniform sampler2D u_source;
uniform sampler2D u_depth;
uniform vec4 u_step; // zw: where the picture's first pixel lies on the target

out vec4 o_color;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy - u_step.zw);
    vec4 color = texelFetch(u_source, pixel, 0);
    if (color.a == 0.0)
        discard;
    o_color = color;
    gl_FragDepth = texelFetch(u_depth, pixel, 0).r;
}
