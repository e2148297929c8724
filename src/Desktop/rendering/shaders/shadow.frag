// Writes a shadow caster's depth and its square.

out vec4 o_moments;

void main()
{
    o_moments = vec4(gl_FragCoord.z, gl_FragCoord.z * gl_FragCoord.z, 0.0, 1.0);
}
