// Shades every material. The output is premultiplied, so one blend function serves transparent and additive alike.

in vec4 v_color;
in vec2 v_uv;
#ifdef LIT
in vec3 v_normal;
in vec3 v_sight;
#endif
#ifdef BUMPED
in vec4 v_tangent;
#endif
#ifdef SHADOWED
in vec3 v_shadow;
#endif

uniform sampler2D u_texture;
uniform sampler2D u_bumps;
uniform sampler2D u_shadows;
uniform vec4 u_finish;      // metallic, smoothness, emission, brightness
uniform vec4 u_blending;    // x is 1 for a solid surface; y is 0 for one that only adds light
uniform vec4 u_light;
uniform vec4 u_light_color; // w is the strength of its shadows

out vec4 o_color;

// What is left of a surface with the house lights down.
const vec3 DUSK = vec3(0.30, 0.26, 0.48);

#ifdef SHADOWED
// How much of the light gets here, from the mean and variance of the depths around this point of the shadow map.
float light_let_through()
{
    vec2 moments = textureLod(u_shadows, v_shadow.xy, 0.0).xy;
    float behind = max(v_shadow.z - moments.x, 0.0);
    float variance = max(moments.y - moments.x * moments.x, 2e-6);
    float open = clamp(variance / (variance + behind * behind) * 1.2 - 0.2, 0.0, 1.0);
    vec3 off_centre = abs(v_shadow - 0.5);
    float inside = clamp((0.5 - max(off_centre.x, max(off_centre.y, off_centre.z))) * 30.0, 0.0, 1.0);
    return 1.0 - (1.0 - open) * inside * u_light_color.w;
}
#endif

float lamp(vec3 ray, vec3 direction, float edge, float blur)
{
    return smoothstep(edge - blur, edge + blur, dot(ray, direction));
}

// The brightness of the room that shiny things reflect. It turns with the viewer, so that a model looks the same on
// the board, in a dialog and on its icon.
float room(vec3 ray, float blur)
{
    return 0.16 + 0.30 * smoothstep(-0.7, 0.5, ray.y - 0.45 * ray.z)
        + 0.80 * lamp(ray, vec3(-0.30, 0.93, -0.21), 0.935, blur)
        + 0.62 * lamp(ray, vec3(0.42, 0.78, 0.46), 0.945, blur)
        + 0.80 * lamp(ray, vec3(-0.36, 0.36, -0.86), 0.885, blur * 1.5)
        + 0.55 * lamp(ray, vec3(0.88, -0.22, -0.42), 0.880, blur * 1.5)
        + 0.45 * lamp(ray, vec3(-0.25, -0.88, -0.40), 0.900, blur * 1.5);
}

void main()
{
    vec3 paint = v_color.rgb;
    float cover = v_color.a;
#ifdef TEXTURED
    // The bias keeps slanted pictures sharp where there is no anisotropic filtering.
    vec4 texel = texture(u_texture, v_uv, -0.4);
    paint *= texel.rgb / max(texel.a, 0.004);
    cover *= texel.a;
#endif
    cover = max(cover, u_blending.x);
    vec3 house = mix(DUSK, vec3(1.0), u_finish.w);

#ifndef LIT
    o_color = vec4(paint * house * cover, cover * u_blending.y);
#else
    float metal = u_finish.x;
    float gloss = u_finish.y;
    vec3 normal = normalize(v_normal);
#ifdef BUMPED
    vec3 bump = texture(u_bumps, v_uv, -0.4).xyz;
    vec2 tilt = (bump.xy - 0.502) * 2.0;
    normal = normalize(normal + v_tangent.xyz * tilt.x + cross(normal, v_tangent.xyz) * (v_tangent.w * tilt.y));
    metal *= bump.z;
#endif

    float open = 1.0;
#ifdef SHADOWED
    open = light_let_through();
#endif
    vec3 sight = normalize(v_sight);
    vec3 ray = reflect(sight, normal);
    float facing = dot(normal, u_light.xyz);
    float key = clamp(facing * 0.75 + 0.25, 0.0, 1.0) * open;
    float grazing = 1.0 - clamp(-dot(sight, normal), 0.0, 1.0);
    grazing *= grazing * grazing;
    float reflected = room(ray, mix(0.22, 0.02, gloss)) * (0.35 + 0.65 * open);

    // Schlick's stand-in for a power, which is slow on a processor.
    float aligned = max(dot(ray, u_light.xyz), 0.0);
    float spot = aligned / (aligned + mix(6.0, 160.0, gloss * gloss) * (1.0 - aligned));
    vec3 glint = u_light_color.rgb * (spot * spot * gloss * open);

    // Shade deepens a colour as well as darkening it; that is what keeps gold from going muddy.
    vec3 deep = paint * paint;
    vec3 fill = mix(vec3(0.42, 0.35, 0.42), vec3(0.56, 0.53, 0.56), normal.y * 0.5 + 0.5);
    vec3 matte = mix(deep, paint, 0.6 + 0.4 * key) * (fill + u_light_color.rgb * (0.54 * key));
    vec3 sheen = vec3(max(reflected - 0.42, 0.0) * gloss * gloss * (0.2 + 0.6 * grazing) + 0.16 * grazing * gloss) + 0.7 * glint;

    float shine = reflected * 0.78 + key * 0.36;
    vec3 metallic = mix(deep, paint, min(shine, 1.0)) * (0.24 + 0.86 * shine)
        + max(shine - 0.95, 0.0) * 0.55 + 0.6 * glint;

    vec3 body = mix(matte, metallic, metal) * house;
    body = mix(body, paint + (1.0 - grazing) * (1.0 - grazing) * 0.35 * u_finish.z, min(u_finish.z, 1.0));
    o_color = vec4(body * cover + sheen * house * (1.0 - metal), cover);
#endif
}
