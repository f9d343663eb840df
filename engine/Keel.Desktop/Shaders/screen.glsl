// What covers the whole picture: a copy, with SMOOTH_EDGES an antialiased copy, with VIGNETTE a coloured border, or
// with MERGE another picture of the world laid in by depth.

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
// Blurs along an edge and never across it, which turns each stair into a ramp. In software a plain fetch costs far less
// than a filtered sample, and the whole screen pays for every one. Pixels are shaded in blocks of two by two, so the
// derivatives give two of the four neighbours for nothing.
void main() {
    ivec2 here = ivec2(vUv / _TexelSize);
    ivec2 last = ivec2(1.0 / _TexelSize - 0.5);

    // A block starts on an even pixel or, in a window of odd height, on an odd one.
    vec2 odd = vec2(here & 1);
    ivec2 outwards = ivec2((odd * 2.0 - 1.0) * vec2(dFdx(odd.x), dFdy(odd.y)));
    ivec2 beyond = clamp(here + outwards, ivec2(0), last);
    vec3 middle = texelFetch(_Image, min(here, last), 0).rgb;
    vec3 outerX = texelFetch(_Image, ivec2(beyond.x, here.y), 0).rgb - middle;
    vec3 outerY = texelFetch(_Image, ivec2(here.x, beyond.y), 0).rgb - middle;
    vec3 innerX = dFdx(middle) * float(-outwards.x);
    vec3 innerY = dFdy(middle) * float(-outwards.y);

    vec2 contrast = abs(vec2(outerX.g, outerY.g)) + abs(vec2(innerX.g, innerY.g));
    vec2 shares = 0.29 * contrast.yx / (contrast.x + contrast.y + 0.08);
    oColor = vec4(middle + shares.x * (outerX + innerX) + shares.y * (outerY + innerY), 1.0);
}
#elif defined(VIGNETTE)
void main() {
    vec2 fromMiddle = vUv * 2.0 - 1.0;
    float cover = clamp(dot(fromMiddle, fromMiddle) * _Intensity * 1.3 - 0.25 * (1.0 - _Intensity), 0.0, 1.0);
    oColor = vec4(_Color.rgb, 1.0) * (_Color.a * cover * (2.0 - cover) * 0.85);
}
#elif defined(MERGE)
// Another context's picture of the same world, laid in wherever it is nearer.
uniform sampler2D _Depth;

void main() {
    ivec2 here = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(_Depth, here, 0).r;
    if (depth == 1.0)
        discard;
    gl_FragDepth = depth;
    oColor = texelFetch(_Image, here, 0);
}
#else
void main() {
    oColor = texture(_Image, vUv);
}
#endif
#endif
