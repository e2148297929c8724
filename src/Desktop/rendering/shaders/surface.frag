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
uniform vec4 u_blending;    // x is 1 for a solid surface; y is 0 for one that only adds light; z is 1 for a marked one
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
    float behind = max(min(v_shadow.z, 1.0) - moments.x, 0.0);
    float variance = max(moments.y - moments.x * moments.x, 2e-6);
    float open = clamp(variance / (variance + behind * behind) * 1.2 - 0.2, 0.0, 1.0);
    vec2 off_centre = abs(v_shadow.xy - 0.5);
    float inside = clamp((0.5 - max(off_centre.x, off_centre.y)) * 30.0, 0.0, 1.0);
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
    float stripes = abs(fract(dot(ray, vec3(1.25, 0.45, 0.95)) + 0.1) * 2.0 - 1.0);
    float bands = smoothstep(0.5 - 5.0 * blur, 0.66 + 5.0 * blur, stripes);
    return 0.20 + 0.19 * clamp(ray.y - 0.45 * ray.z + 0.6, 0.0, 1.0) + 0.44 * bands
        + (0.26 + 0.40 * bands) * lamp(ray, vec3(-0.16, 0.97, -0.17), 0.90, blur * 1.5)
        + 0.62 * lamp(ray, vec3(-0.36, 0.36, -0.86), 0.885, blur * 1.5)
        + 0.34 * lamp(ray, vec3(0.0, -0.92, -0.39), 0.80, blur * 3.0);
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
#ifdef HALO
    // A glow fades from its middle to nothing at the circle that fills its square, as its picture does: worked out, it
    // spares the rasteriser a filtered read for each pixel.
    float rim = max(1.0 - length(v_uv * 2.0 - 1.0), 0.0);
    cover *= pow(rim, 2.4);
#endif
    cover = max(cover, u_blending.x);
    vec3 house = mix(DUSK, vec3(1.0), u_finish.w);

#ifndef LIT
    o_color = vec4(paint * house * cover, cover * u_blending.y);
#else
#ifdef METALLIC
    float metal = u_finish.x;
#endif
    float gloss = u_finish.y;
    vec3 normal = normalize(v_normal);
#ifdef BUMPED
    vec3 bump = texture(u_bumps, v_uv, -0.4).xyz;
    vec2 tilt = (bump.xy - 0.502) * 2.0;
    normal = normalize(normal + v_tangent.xyz * tilt.x + cross(normal, v_tangent.xyz) * (v_tangent.w * tilt.y));
#ifdef METALLIC
    metal *= bump.z;
#endif
#endif

    vec3 sight = normalize(v_sight);
    vec3 ray = reflect(sight, normal);
    float facing = dot(normal, u_light.xyz);
    float open = 1.0;
#ifdef SHADOWED
    // Light that only grazes a surface would draw shadows out into streaks.
    open = mix(0.8, light_let_through(), smoothstep(0.0, 0.4, dot(v_normal, u_light.xyz)));
#endif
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
    vec3 fill = mix(vec3(0.52, 0.46, 0.49), vec3(0.39, 0.38, 0.42), normal.y * 0.5 + 0.5) - 0.18 * normal.z;
    vec3 matte = mix(deep, paint, 0.6 + 0.4 * key) * (fill + u_light_color.rgb * (0.48 * key));
    vec3 sheen = vec3(max(reflected - 0.42, 0.0) * gloss * gloss * (0.2 + 0.6 * grazing) + 0.16 * grazing * gloss) + 0.7 * glint;

    // What a finish gives no weight in its mix is left out: the metal of paint, the glow of what gives off no light.
#ifdef METALLIC
    // Highlights add mostly blue, so that bright gold turns white and not lemon.
    float shine = reflected * 0.80 + key * 0.26 + 0.08 * open;
    vec3 metallic = mix(deep, paint, min(shine * shine * 0.6 + shine * 0.5, 1.0)) * min(0.22 + 0.92 * shine, 1.0)
        + max(shine - 0.84, 0.0) * vec3(0.45, 0.50, 0.80) + 0.5 * glint;
    vec3 body = mix(matte, metallic, metal) * house;
    vec3 shone = sheen * house * (1.0 - metal);
#else
    vec3 body = matte * house;
    vec3 shone = sheen * house;
#endif
#ifdef GLOWING
    body = mix(body, paint + (1.0 - grazing) * (1.0 - grazing) * 0.35 * u_finish.z, min(u_finish.z, 1.0));
#endif
    o_color = vec4(body * cover + shone, cover * (1.0 - u_blending.z));
#endif
}
