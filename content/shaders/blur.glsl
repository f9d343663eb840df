// Pass 0 blurs across, pass 1 up and down, and pass 2 copies with a tint.

#include "_common.glsl"

uniform sampler2D _MainTex;
uniform vec2 _TexelSize;
uniform float _Pass;
uniform vec4 _Tint;
uniform float _Tinting;

// Texels to each side.
uniform float _BlurSize;

between vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aUv;
    gl_Position = vec4(aPosition, 1.0);
}
#else
void main() {
    vec2 stride = vec2(equal(vec2(_Pass), vec2(0.0, 1.0))) * _TexelSize * _BlurSize / 3.0;
    vec4 sum = vec4(0.0);
    for (int tap = -3; tap <= 3; tap++)
        sum += texture(_MainTex, vUv + stride * float(tap)) * float(4 - abs(tap)) / 16.0;
    oColor = _Pass == 2.0 ? vec4(mix(sum.rgb, _Tint.rgb * sum.a, _Tinting), sum.a) : sum;
}
#endif
