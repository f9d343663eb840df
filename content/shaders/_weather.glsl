// The globals that a sea's setting gives every shader. The values here hold where there is no sea.

// Fog begins _FogOffset units from the camera in _FogLerpColor, and thickens by _FogAmt per unit into _FogColor.
uniform float _FogAmt = 0.0;
uniform float _FogOffset = 0.0;
uniform vec4 _FogColor;
uniform vec4 _FogLerpColor;
uniform float _Brightness = 0.0;

uniform vec4 _LightColor = vec4(1.0, 0.98, 0.93, 1.0);
uniform vec4 _ShadeColor = vec4(0.56, 0.6, 0.8, 1.0);
uniform vec4 _RimColor = vec4(1.0, 0.85, 0.6, 0.45);

// Bearing and height in degrees, radius in degrees, and the strength of its glitter on the water.
uniform vec4 _Sun = vec4(20.0, 30.0, 0.0, 0.0);
uniform vec4 _SunColor;

// With an alpha of 0 there is no waterline.
uniform vec4 _FoamColor = vec4(1.0, 1.0, 1.0, 0.0);
uniform vec4 _WaterColor;

// The waves' height, and how fast they roll.
uniform vec2 _Swell = vec2(0.0, 1.0);

// How far the waves (xy) and the foam (zw) have come, in lengths of a section's slide.
uniform vec4 _SeaDrift;
const float DriftLength = 25.0;

// The light's strength, the bolt's bearing in degrees, and a number that picks its shape.
uniform vec3 _Lightning;

vec3 towardsSun() {
    vec2 angles = radians(_Sun.xy);
    return vec3(sin(angles.x) * cos(angles.y), sin(angles.y), cos(angles.x) * cos(angles.y));
}

float exposure() {
    return 1.0 + _Brightness + 0.3 * _Lightning.x;
}

// The colour at the horizon, warmer under the sun. Sea and sky share it, so that they meet without a line.
vec3 horizonColor(vec3 direction) {
    float underSun = saturate(dot(normalize(direction.xz + 1e-5), normalize(towardsSun().xz)));
    return mix(_FogColor.rgb, _SunColor.rgb, pow(underSun, 40.0) * _SunColor.a) * exposure();
}

// The fog between the camera and a point, premultiplied.
vec4 fogAlong(vec3 fromCamera) {
    float amount = 1.0 - exp(-max(length(fromCamera) - _FogOffset, 0.0) * _FogAmt);
    return vec4(mix(_FogLerpColor.rgb * exposure(), horizonColor(fromCamera), amount * amount * amount), 1.0) * amount;
}

// The swell at a place, from -1 to 1, and its slope along z.
vec2 swellAt(vec2 place) {
    place -= _SeaDrift.xy * DriftLength;
    vec3 phases = vec3(0.11, -0.27, 0.43) * place.x + vec3(0.47, 0.36, 0.62) * place.y;
    phases += vec3(0.9, 0.62, 1.25) * (_Time * _Swell.y);
    return vec2(dot(sin(phases), vec3(0.48, 0.32, 0.2)), dot(cos(phases), vec3(0.48, 0.28, 0.24)));
}
