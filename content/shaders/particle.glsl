// Unlit and blended: a texture times the vertex colour.

#include "_common.glsl"

uniform sampler2D _Image;
uniform vec4 _Color = vec4(1.0);

// From 0, which covers what is behind, to 1, which only adds light to it.
uniform float _Glow = 0.0;

between vec2 vUv;
between vec4 vColor;

#ifdef VERTEX
void main() {
    vec4 color = aColor * _Color;
    vUv = aUv;
    vColor = vec4(color.rgb, 1.0 - _Glow) * color.a;
    gl_Position = _ViewProjection * vec4(toWorld() * vec4(aPosition, 1.0), 1.0);
}
#else
void main() {
    oColor = texture(_Image, vUv) * vColor;
}
#endif
