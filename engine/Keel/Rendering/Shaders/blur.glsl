// For Gpu.Blit. Pass 0 blurs across, pass 1 blurs up and down, and pass 2 copies with a tint.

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
uniform float _Pass;
uniform float _BlurSize; // Texels that one pass reaches each way.
uniform vec4 _Tint;
uniform float _Tinting; // 0 leaves the colours alone; 1 replaces them by the tint.

in vec2 vUv;
out vec4 oColor;

// A bell curve from its middle outwards; the nine taps add up to 1.
const float weights[5] = float[](0.2042, 0.1802, 0.1238, 0.0663, 0.0276);

void main() {
    vec4 middle = texture(_Image, vUv);
    if (_Pass > 1.5) {
        oColor = vec4(mix(middle.rgb, _Tint.rgb * middle.a, _Tinting * _Tint.a), middle.a);
        return;
    }

    vec2 stride = (_Pass < 0.5 ? vec2(1.0, 0.0) : vec2(0.0, 1.0)) * _TexelSize * _BlurSize / 4.0;
    oColor = middle * weights[0];
    for (int i = 1; i < 5; i++)
        oColor += (texture(_Image, vUv + stride * i) + texture(_Image, vUv - stride * i)) * weights[i];
}
#endif
