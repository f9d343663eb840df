// A gradient with the sun or the moon, stars, high streaks, two banks of cloud, and lightning.
// From the battle's camera only the lowest six degrees show, so that is where the picture is.

#include "_common.glsl"
#include "_weather.glsl"

uniform sampler2D _Noise;

// White where a cloud is lit, black where it is in shade.
uniform sampler2D _Clouds;

uniform vec4 _LowColor;
uniform vec4 _HighColor;
uniform vec4 _CloudColor;
uniform vec4 _CloudShadeColor;

// Degrees above the horizon that the tallest cloud reaches.
uniform float _CloudHeight = 7.0;

// Each from 0 to 1: how much of the high streaks shows, of the stars, and of the moon's face on the disc.
uniform float _Streaks;
uniform float _Stars;
uniform float _Moon;

// How far the streaks have come (xy), and their scale (zw).
uniform vec4 _CloudDrift;

between vec2 vAngles;
between vec3 vDirection;
between vec3 vHorizon;
between vec3 vFromSun;

#ifdef VERTEX
void main() {
    vAngles = vec2(aUv.x * 360.0, aUv.y);
    vDirection = aPosition;
    vHorizon = horizonColor(aPosition);

    // Measured on the picture's plane, the sun stays round where the perspective would stretch it.
    mat3 camera = mat3(_CameraRight, _CameraUp, cross(_CameraRight, _CameraUp));
    vec3 here = aPosition * camera;
    vec3 sun = towardsSun() * camera;
    vFromSun = vec3(degrees(here.xy - sun.xy / max(sun.z, 0.01) * here.z), here.z);

    gl_Position = (_ViewProjection * vec4(toWorld() * vec4(aPosition * 100.0, 1.0), 1.0)).xyww;
}
#else
vec3 withClouds(vec3 sky, float turns, float height, vec3 lit, float haze) {
    vec4 cloud = textureLod(_Clouds, vec2(turns, clamp((vAngles.y + 0.4) / height, 0.01, 0.99)), 0.0);
    vec3 color = _CloudShadeColor.rgb * exposure() * (cloud.a - cloud.r) + lit * cloud.r;
    return mix(sky * (1.0 - cloud.a) + color, sky, haze);
}

float star() {
    vec2 cell = floor(vAngles / 1.1);
    vec3 chance = fract(sin(dot(cell, vec2(12.99, 78.23))) * vec3(4375.85, 2287.13, 9631.77));
    float away = length(vAngles / 1.1 - cell - 0.2 - 0.6 * chance.xy);
    return saturate(1.0 - away * 11.0) * saturate(chance.z * 4.0 - 2.0) * (1.2 + 0.5 * sin(_Time * 2.0 + chance.x * 40.0));
}

float bolt() {
    vec2 zigzag = abs(fract(vAngles.y * vec2(0.31, 0.83) + _Lightning.z * vec2(7.0, 3.0)) - 0.5);
    float away = abs(vAngles.x - _Lightning.y - dot(zigzag, vec2(2.2, 1.0)) - vAngles.y * (_Lightning.z - 0.5) * 0.5);
    return _Lightning.x * (saturate(2.2 - away * 14.0) + 0.5 / (1.0 + away * 0.9)) * step(0.0, vAngles.y);
}

void main() {
    float height = max(vAngles.y, 0.0);
    vec3 color = mix(_LowColor.rgb, _HighColor.rgb, height / (height + 9.0) * 1.2) * exposure();
    color = mix(color, vHorizon, 1.0 / (1.0 + height * height * 0.5));
    color += star() * _Stars * saturate(height * 0.4);

    vec2 fromSun = vFromSun.xy / vFromSun.z;
    float away = length(fromSun);
    float glow = _SunColor.a * saturate(height) / (1.0 + away * away * 0.03);
    float face = textureLod(_Noise, fromSun * 0.055 + 0.3, 0.0).r;
    vec3 disc = _SunColor.rgb * 1.15 - _Moon * (0.16 * passes(face, 0.56, 18.0) + 0.07) * vec3(1.0, 0.95, 0.7);
    color = mix(color, _SunColor.rgb, 0.75 * glow + 0.16 * passes(-away, -1.45 * _Sun.z, 5.0) * saturate(height));
    color = mix(color, disc, passes(-away, -_Sun.z, 13.0) * saturate(vAngles.y * 2.5));

    vec3 lit = mix(_CloudColor.rgb * exposure(), _SunColor.rgb, 0.7 * glow);
    vec2 overhead = vDirection.xz / (max(vDirection.y, 0.0) + 0.16) * vec2(1.0, 3.4);
    float streak = textureLod(_Noise, overhead * _CloudDrift.zw - _CloudDrift.xy * 0.3, 0.0).r;
    color = mix(color, lit, _Streaks * smoothstep(0.52, 0.8, streak) * saturate(height * 0.3 - 0.4));

    float drift = _CloudDrift.y * 0.02 + _CloudDrift.x;
    float mist = 1.0 / (1.0 + height * height * 1.3);
    color = withClouds(color, 0.37 - vAngles.x / 72.0 - drift * 0.6, _CloudHeight * 0.62, lit, max(0.55, mist));
    color = withClouds(color, 0.5 + vAngles.x / 120.0 + drift, _CloudHeight, lit, max(1.0 - _CloudColor.a, mist));
    oColor = vec4(color + bolt() * vec3(0.85, 0.9, 1.0), 1.0);
}
#endif
