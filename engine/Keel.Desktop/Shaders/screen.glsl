// What covers the whole picture: a copy, with SMOOTH_EDGES an antialiased copy, or with VIGNETTE a coloured border.

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 3) in vec2 aUv;

out vec2 vUv;

void main() {
    vUv = aUv;
    gl_Position = vec4(aPosition, 1.0);
}
#else
uniform sampler2D _MainTex;
uniform vec2 _TexelSize;
uniform vec4 _Color;
uniform float _Intensity;

in vec2 vUv;
out vec4 oColor;

#if defined(SMOOTH_EDGES)
float brightnessAt(vec2 corner) {
    return texture(_MainTex, vUv + corner * _TexelSize).g;
}

// Finds the way an edge runs from the brightness at the pixel's corners, and blurs along it but never across.
void main() {
    float rising = brightnessAt(vec2(0.5, 0.5)) - brightnessAt(vec2(-0.5, -0.5));
    float falling = brightnessAt(vec2(0.5, -0.5)) - brightnessAt(vec2(-0.5, 0.5));
    vec2 along = vec2(falling - rising, falling + rising);
    vec2 reach = along * (0.75 / (max(abs(along.x), abs(along.y)) + 0.04)) * _TexelSize;
    oColor = 0.5 * (texture(_MainTex, vUv + reach) + texture(_MainTex, vUv - reach));
}
#elif defined(VIGNETTE)
void main() {
    vec2 fromMiddle = vUv * 2.0 - 1.0;
    float cover = clamp(dot(fromMiddle, fromMiddle) * _Intensity * 1.3 - 0.25 * (1.0 - _Intensity), 0.0, 1.0);
    oColor = vec4(_Color.rgb, 1.0) * (_Color.a * cover * (2.0 - cover) * 0.85);
}
#else
void main() {
    oColor = texture(_MainTex, vUv);
}
#endif
#endif
