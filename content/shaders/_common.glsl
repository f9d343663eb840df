// What every shader starts with. A value that goes from the vertices to the pixels is declared once, as `between`.

uniform float _Time;

#ifdef VERTEX
#define between out

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

uniform mat4 _ViewProjection;
uniform vec3 _CameraPosition;
uniform vec3 _CameraRight;
uniform vec3 _CameraUp;

#ifdef SKINNED
layout(location = 4) in vec4 aJoints;
layout(location = 5) in vec4 aWeights;

uniform vec4 _Joints[3 * SKINNED];

mat4x3 toWorld() {
    ivec4 at = 3 * ivec4(aJoints);
    mat3x4 rows;
    for (int row = 0; row < 3; row++)
        rows[row] = mat4(_Joints[at.x + row], _Joints[at.y + row], _Joints[at.z + row], _Joints[at.w + row]) * aWeights;
    return transpose(rows);
}
#else
uniform mat4 _Model;

mat4x3 toWorld() {
    return mat4x3(_Model);
}
#endif

#else
#define between in

out vec4 oColor;
#endif

#define saturate(value) clamp(value, 0.0, 1.0)

// From 0 to 1 as the value passes the edge, over a stretch of 1 / sharpness.
float passes(float value, float edge, float sharpness) {
    return saturate((value - edge) * sharpness + 0.5);
}
