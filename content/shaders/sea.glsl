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

// The water's colour, and what light and shade add to it. All of them have the fog in them already.
between vec3 vWater;
between vec3 vLight;
between vec3 vShade;
between vec3 vFoam;

between vec3 vSwellFoaminessGlitter;
between vec2 vNearFar;

#ifdef VERTEX
void main() {
    vec3 position = toWorld() * vec4(aPosition, 1.0);
    vec3 fromCamera = position - _CameraPosition;
    float distance = length(fromCamera);

    // Far out the mesh is too coarse for the swell, and the pixels for the finer pattern.
    vec2 swell = swellAt(position.xz) * (1.0 - smoothstep(70.0, 150.0, distance));
    vNearFar = 1.0 - smoothstep(vec2(35.0, 110.0), vec2(105.0, 330.0), vec2(distance));
    position.y += swell.x * _Swell.x;

    vec2 broad = position.xz - _SeaDrift.xy * DriftLength + swell.yx * vec2(0.3, -0.9);
    vec2 fine = position.xz - _SeaDrift.zw * DriftLength + swell.yx * vec2(0.5, -0.6);
    vUvs = vec4(broad / vec2(88.0, 62.0) + _Time * vec2(0.002, 0.006), fine / vec2(25.0, 21.0));

    vec2 toSun = normalize(towardsSun().xz);
    float offPath = dot(fromCamera.xz, vec2(toSun.y, -toSun.x)) / (0.12 * distance + 2.5);
    float sunPath = exp(-offPath * offPath) * step(0.0, dot(fromCamera.xz, toSun)) * _Sun.w;
    sunPath *= smoothstep(5.0, 70.0, distance);

    float atBow = 1.0 - smoothstep(0.0, 1.0, length((position.xz - vec2(0.0, -2.0)) / vec2(15.0, 8.5)));
    float foaminess = 0.2 * swell.x + _Foaminess + 0.9 * atBow;
    vSwellFoaminessGlitter = vec3(0.17 * swell.x + 0.1 * swell.y, 0.6 * foaminess - 0.19, 0.42 * sunPath - 0.88);

    vec4 fog = fogAlong(fromCamera);
    float sheen = 0.36 * sunPath * (1.0 - 0.6 * fog.a) * (1.0 - smoothstep(300.0, 1500.0, distance));
    fog = mix(fog, vec4(_SunColor.rgb, 1.0), sheen);
    float clear = (1.0 - fog.a) * exposure();

    float shallow = exp(-length(position.xz * vec2(0.75, 1.0) - vec2(0.0, 4.0)) / 34.0);
    vec3 water = mix(_DeepColor.rgb, _ShallowColor.rgb, saturate(shallow * 1.05 + 0.17 * swell.x));
    vWater = water * clear + fog.rgb;
    vLight = (_CrestColor.rgb - water) * _CrestColor.a * clear;
    vShade = (_DeepColor.rgb * 0.88 - water) * clear;
    vFoam = mix(_FoamColor.rgb * clear + fog.rgb, _SunColor.rgb * 1.15, saturate(sunPath * 3.0));

    gl_Position = _ViewProjection * vec4(position, 1.0);

    // It reaches the horizon however short the camera's sight.
    gl_Position.z = min(gl_Position.z, gl_Position.w * 0.99999);
}
#else
void main() {
    vec3 broad = texture(_Noise, vUvs.xy).rgb - 0.5;
    vec3 fine = texture(_Noise, vUvs.zw).rgb;
    float near = vNearFar.x;
    broad *= vNearFar.y;

    // Wavelets as a painter would lay them: a sharp ridge with light on its back, and a face that darkens up to it.
    float rise = fract(vUvs.y * 15.0 + 1.9 * broad.r + 0.5 * broad.b + 0.17 * fine.b);
    float fall = 1.0 - rise;
    float sharpness = 1.0 / (21.0 * fwidth(vUvs.y) + 0.014);
    float wave = vSwellFoaminessGlitter.x + 0.7 * broad.b;
    float strength = saturate(1.5 * fine.r + 1.4 * wave - 0.2) * saturate(0.35 * sharpness - 0.6);
    float face = rise * rise * min(fall * sharpness, 1.0) * strength;
    float back = fall * fall * fall * min(rise * sharpness, 1.0) * strength;

    // The net is a faint shimmer in the troughs, and thickens into foam on the crests.
    float shimmer = max(0.3 - 1.35 * fine.g, 0.0) * near;
    float lace = min(vSwellFoaminessGlitter.y + 0.36 * broad.r + 0.18 * fine.r + 0.24 * back, 0.4) - fine.g;
    float cap = min(rise, 0.42 * (strength + _Foaminess) + 0.12 * fine.b - 0.36 - rise);
    float glitter = vSwellFoaminessGlitter.z + 0.75 * mix(0.5, fine.b, near) + 0.45 * broad.b + 0.5 * back;
    float foam = saturate(max(max(lace * near, cap) * sharpness, glitter * 10.0));

    vec3 color = vWater + vLight * (0.75 * back + shimmer + saturate(wave)) + vShade * max(0.42 * face - 0.5 * wave, 0.0);
    oColor = vec4(mix(color, vFoam, foam * 0.88), 1.0);
}
#endif
