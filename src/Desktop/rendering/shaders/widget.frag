// A widget's picture, premultiplied, tinted by its quad's colour: no lighting, and no tint of a material to take.

in vec2 v_uv;
in vec4 v_color;

uniform sampler2D texture0;

out vec4 o_color;

void main()
{
    o_color = texture(texture0, v_uv) * v_color;
}
