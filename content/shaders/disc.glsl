// A disc, or with a hole a ring.

#include "_disc.glsl"

// The hole's share of the radius.
uniform float _Hole = -1.0;

// From 0, which covers what is behind, to 1, which only adds light to it.
uniform float _Glow = 0.0;

// A factor on the alpha, which lets a disc that fades to its rim stay full for longer.
uniform float _Density = 1.0;

#ifdef FRAGMENT
void main() {
    float radius = length(vUv);
    float inside = saturate(min(1.0 - radius, radius - _Hole) / fwidth(radius));
    oColor = vec4(vColor.rgb, 1.0 - _Glow) * (saturate(vColor.a * _Density) * inside);
}
#endif
