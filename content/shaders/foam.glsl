// The foam round something that floats: a ragged collar, and rings that spread from it and break up.

#include "_disc.glsl"

uniform sampler2D _Noise;

#ifdef FRAGMENT
void main() {
    vec3 noise = texture(_Noise, vPlace * 0.07 + _Time * vec2(0.012, 0.03)).rgb;
    float radius = length(vUv) + 0.22 * (noise.b - 0.5);
    float collar = passes(-radius, -0.6, 22.0) * passes(-noise.g, radius * 1.5 - 1.25, 14.0);
    float ripple = abs(fract(radius * 2.6 - _Time * 0.45) - 0.5);
    float ring = passes(-ripple, 0.3 * radius - 0.3 * noise.b - 0.17, 16.0) * saturate((0.93 - radius) * 5.0);
    oColor = vec4(vColor.rgb * _FoamColor.rgb, 1.0) * (max(collar, ring * 0.8) * vColor.a * _FoamColor.a);
}
#endif
