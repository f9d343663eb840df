// A ribbon that fades towards its sides, with a hot line down its middle.

#include "_common.glsl"

// From 0, which covers what is behind, to 1, which only adds light to it.
uniform float _Glow = 0.0;

// How white the middle is.
uniform float _Core = 0.0;

between float vAcross;
between vec4 vColor;

#ifdef VERTEX
void main() {
    vAcross = 2.0 * aUv.y - 1.0;
    vColor = aColor;
    gl_Position = _ViewProjection * vec4(aPosition, 1.0);
}
#else
void main() {
    float middle = saturate(1.0 - vAcross * vAcross);
    vec3 color = mix(vColor.rgb, vec3(1.0), _Core * vColor.a * saturate(middle * 4.0 - 3.0));
    oColor = vec4(color, 1.0 - _Glow) * (vColor.a * saturate(middle * 1.5));
}
#endif
