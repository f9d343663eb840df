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
uniform sampler2D _Image;
uniform vec2 _TexelSize;
uniform vec4 _Color;
uniform float _Intensity;

in vec2 vUv;
out vec4 oColor;

#if defined(SMOOTH_EDGES)
#define neighbour(x, y) texelFetch(_Image, clamp(here + ivec2(x, y), ivec2(0), last), 0).rgb

// Blurs along an edge and never across it, which turns each stair into a ramp. In software a plain fetch costs far less
// than a filtered sample, and the whole screen pays for every one.
void main() {
    ivec2 here = ivec2(vUv / _TexelSize);
    ivec2 last = ivec2(1.0 / _TexelSize - 0.5);
    vec3 middle = neighbour(0, 0);
    vec3 left = neighbour(-1, 0), right = neighbour(1, 0), below = neighbour(0, -1), above = neighbour(0, 1);

    vec4 steps = abs(vec4(left.g, right.g, below.g, above.g) - middle.g);
    vec2 contrast = steps.xz + steps.yw;
    vec2 shares = 0.29 * contrast.yx / (contrast.x + contrast.y + 0.08);
    oColor = vec4(middle + shares.x * (left + right - 2.0 * middle) + shares.y * (below + above - 2.0 * middle), 1.0);
}
#elif defined(VIGNETTE)
void main() {
    vec2 fromMiddle = vUv * 2.0 - 1.0;
    float cover = clamp(dot(fromMiddle, fromMiddle) * _Intensity * 1.3 - 0.25 * (1.0 - _Intensity), 0.0, 1.0);
    oColor = vec4(_Color.rgb, 1.0) * (_Color.a * cover * (2.0 - cover) * 0.85);
}
#else
void main() {
    oColor = texture(_Image, vUv);
}
#endif
#endif
