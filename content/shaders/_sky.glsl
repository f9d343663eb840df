// A gradient, high streaks and two banks of cloud; with SUN a disc, with NIGHT stars and a face on it, with STORM bolts.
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

// From 0 to 1: how much of the high streaks shows, and of the stars.
uniform float _Streaks;
uniform float _Stars;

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
    vec3 lit = _CloudColor.rgb * exposure();

#ifdef SUN
    vec2 fromSun = vFromSun.xy / vFromSun.z;
    float away = length(fromSun);
    float glow = _SunColor.a * saturate(height) / (1.0 + away * away * 0.03);
    vec3 disc = _SunColor.rgb * 1.15;
#ifdef NIGHT
    color += star() * _Stars * saturate(height * 0.4);
    disc *= 0.93 - 0.13 * passes(texture(_Noise, fromSun * 0.055 + 0.3).r, 0.56, 18.0) * vec3(1.0, 0.95, 0.6);
#endif
    color = mix(color, _SunColor.rgb, 0.75 * glow + 0.16 * passes(-away, -1.45 * _Sun.z, 5.0) * saturate(height));
    color = mix(color, disc, passes(-away, -_Sun.z, 13.0) * saturate(vAngles.y * 2.5));
    lit = mix(lit, _SunColor.rgb, 0.7 * glow);
#endif

    vec2 overhead = vDirection.xz / (max(vDirection.y, 0.0) + 0.16) * vec2(1.6, 6.0);
    vec3 noise = texture(_Noise, overhead * _CloudDrift.zw - _CloudDrift.xy * 0.3).rgb;
    float streak = noise.r + 0.3 * noise.b;
    float cover = 0.55 * passes(streak, 0.76, 30.0) + 0.45 * passes(streak, 0.88, 30.0);
    color = mix(color, lit, _Streaks * cover * saturate(height * 0.14 - 0.3));

    float drift = _CloudDrift.y * 0.02 + _CloudDrift.x;
    float mist = 1.0 / (1.0 + height * height * 1.3);
    color = withClouds(color, 0.37 - vAngles.x / 72.0 - drift * 0.6, _CloudHeight * 0.62, lit, max(0.55, mist));
    color = withClouds(color, 0.5 + vAngles.x / 120.0 + drift, _CloudHeight, lit, mist);
#ifdef STORM
    color += bolt() * vec3(0.85, 0.9, 1.0);
#endif
    oColor = vec4(color, 1.0);
}
#endif
