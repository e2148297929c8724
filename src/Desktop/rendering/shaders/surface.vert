// Places one instance of a mesh. Lighting happens in the viewer's space.

layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;
layout(location = 4) in vec4 a_tangent;
layout(location = 5) in mat3x4 a_model;
layout(location = 8) in vec4 a_tint;

uniform mat4 u_view;
uniform mat4 u_projection;
uniform mat4 u_shadow_matrix;
uniform vec4 u_color;
uniform vec4 u_tiling; // offset, scale
uniform vec4 u_light;  // the direction of the light; w is 1 under perspective

out vec4 v_color;
out vec2 v_uv;
out vec3 v_normal;
out vec3 v_sight;
out vec4 v_tangent;
out vec3 v_shadow;

// A surface looks its shadow up a little way off itself, so that it does not shadow itself.
const float SHADOW_LIFT = 0.012;

void main()
{
    vec3 world = vec4(a_position, 1.0) * a_model;
    vec4 seen = u_view * vec4(world, 1.0);
    gl_Position = u_projection * seen;

#ifndef CASTING
    v_color = a_color * a_tint * u_color;
    v_uv = a_uv * u_tiling.zw + u_tiling.xy;
#endif

#ifdef LIT
    // Dividing by the squared scale of each axis keeps normals upright on a stretched object.
    mat3 turn = mat3(a_model);
    vec3 squared_scale = turn[0] * turn[0] + turn[1] * turn[1] + turn[2] * turn[2];
    vec3 normal = normalize((a_normal / max(squared_scale, 1e-12)) * turn);
    v_normal = mat3(u_view) * normal;
    // The lines of sight fan out wider than they really do, which runs reflections across flat metal.
    v_sight = mix(vec3(0.0, 0.0, 1.0), seen.xyz * vec3(1.6, 1.0, 1.0), u_light.w);
#ifdef BUMPED
    v_tangent = vec4(mat3(u_view) * normalize(a_tangent.xyz * turn), a_tangent.w);
#endif
#ifdef SHADOWED
    v_shadow = (u_shadow_matrix * vec4(world + normal * SHADOW_LIFT, 1.0)).xyz;
#endif
#endif
}
