// The sea covers most of the picture, so its pixels get two texture samples and little else; the vertices do the rest.

#include "_common.glsl"
#include "_weather.glsl"

// Red rolls, green is the net of the foam, and blue is fine ripples.
uniform sampler2D _Noise;

uniform vec4 _ShallowColor;
uniform vec4 _DeepColor;

// The colour of the lit side of a wave, and in its alpha how strong that is.
uniform vec4 _CrestColor;

// From 0 to 1: how much of the sea is white.
uniform float _Foaminess;

between vec4 vUvs;
between vec4 vFog;
between vec4 vWater;
between vec4 vFoamGlitterNearFar;

#ifdef VERTEX
void main() {
    vec3 position = toWorld() * vec4(aPosition, 1.0);
    vec3 fromCamera = position - _CameraPosition;
    float distance = length(fromCamera);

    // Far out the mesh is too coarse for the swell, and the pixels for the finer pattern.
    vec2 swell = swellAt(position.xz) * (1.0 - smoothstep(70.0, 150.0, distance));
    float near = 1.0 - smoothstep(35.0, 105.0, distance);
    float far = 1.0 - smoothstep(110.0, 330.0, distance);
    position.y += swell.x * _Swell.x;

    vec2 broad = position.xz - _SeaDrift.xy * DriftLength + swell.yx * vec2(0.3, -0.9);
    vec2 fine = position.xz - _SeaDrift.zw * DriftLength + swell.yx * vec2(0.25, -0.45);
    vUvs = vec4(broad / vec2(88.0, 62.0) + _Time * vec2(0.002, 0.006), fine / vec2(27.0, 23.0));

    float shallow = exp(-length(position.xz * vec2(0.75, 1.0) - vec2(0.0, 4.0)) / 34.0);
    vec3 water = mix(_DeepColor.rgb, _ShallowColor.rgb, saturate(shallow * 1.05 + 0.17 * swell.x));
    vWater = vec4(water * exposure(), 0.17 * swell.x + 0.1 * swell.y);

    vec2 toSun = normalize(towardsSun().xz);
    float offPath = dot(fromCamera.xz, vec2(toSun.y, -toSun.x)) / (0.12 * distance + 2.5);
    float sunPath = exp(-offPath * offPath) * step(0.0, dot(fromCamera.xz, toSun)) * _Sun.w;
    sunPath *= smoothstep(5.0, 70.0, distance);

    float atBow = 1.0 - smoothstep(0.0, 1.0, length((position.xz - vec2(0.0, -2.0)) / vec2(15.0, 8.5)));
    vFoamGlitterNearFar = vec4(0.2 * swell.x + _Foaminess + 0.9 * atBow, sunPath, near, far);

    vFog = fogAlong(fromCamera);
    vFog = mix(vFog, vec4(_SunColor.rgb, 1.0), 0.36 * sunPath * (1.0 - 0.6 * vFog.a) * (1.0 - smoothstep(300.0, 1500.0, distance)));
    gl_Position = _ViewProjection * vec4(position, 1.0);

    // It reaches the horizon however short the camera's sight.
    gl_Position.z = min(gl_Position.z, gl_Position.w * 0.99999);
}
#else
void main() {
    vec3 broad = (texture(_Noise, vUvs.xy).rgb - 0.5) * vFoamGlitterNearFar.w;
    vec3 fine = texture(_Noise, vUvs.zw + broad.br * 0.035).rgb;
    float near = vFoamGlitterNearFar.z;
    float ripples = (fine.b - 0.5) * near;
    float sharpness = 7.0 + 38.0 * near * near;

    // Wavelets as a painter would lay them: a sharp, bright ridge, and a face below it that darkens into the trough.
    float phase = vUvs.y * 13.0 + 2.1 * broad.r + 0.75 * broad.b + 0.2 * ripples;
    float blur = fwidth(phase) * 1.3;
    float rise = fract(phase);
    float strength = saturate(0.55 + 1.5 * (fine.r - 0.5) + 1.1 * broad.b + 1.2 * vWater.a) * saturate(1.25 - 2.2 * blur);
    float behindRidge = saturate((1.0 - rise) / blur);
    float face = rise * rise * behindRidge * strength;

    float wave = vWater.a + 0.5 * broad.b + 0.3 * broad.r + 0.15 * ripples;
    vec3 color = mix(vWater.rgb, _DeepColor.rgb * 0.92, saturate(0.42 * face - 0.5 * wave + 0.08 * passes(-wave, 0.1, sharpness)));
    float back = (1.0 - rise) * (1.0 - rise) * (1.0 - rise) * saturate(rise / blur) * strength;
    color = mix(color, _CrestColor.rgb, _CrestColor.a * (0.75 * back + 0.3 * passes(wave, 0.17, sharpness)));

    // The net is a faint shimmer in the troughs, and thickens into foam on the crests.
    float foaming = vFoamGlitterNearFar.x + 0.6 * broad.r + 0.3 * (fine.r - 0.5) + 0.4 * back;
    color = mix(color, _CrestColor.rgb, 0.2 * near * near * saturate(1.0 - 4.5 * fine.g));
    float lace = passes(min(0.6 * foaming - 0.1, 0.4), fine.g, sharpness) * near;
    float capWidth = 0.42 * (strength + _Foaminess - 0.72) + 0.12 * ripples;
    float cap = saturate(min(rise, capWidth - rise) / blur);
    color = mix(color, _FoamColor.rgb, max(lace * 0.8, cap * 0.9));

    color = color * (1.0 - vFog.a) + vFog.rgb;
    float sunPath = vFoamGlitterNearFar.y;
    float glitter = passes(ripples * 0.75 + broad.b * 0.45 + 0.5 * back + 0.42 * sunPath, 0.56, 14.0);
    oColor = vec4(mix(color, _SunColor.rgb * 1.12, glitter * saturate(sunPath * 3.0)), 1.0);
}
#endif
