// Creatures, ship and scenery: painted vertex colours in three bands of light, with a rim, a waterline and fog.
// A vertex whose alpha is below 1 glows by itself.

#include "_common.glsl"
#include "_weather.glsl"

// Its alpha is how far the whole model takes this colour: the flash of a hit.
uniform vec4 _LerpColor = vec4(0.0);
uniform vec4 _Color = vec4(1.0);

between vec4 vColor;
between vec4 vFog;
between vec3 vLightRimHeight;

#ifdef VERTEX
// The sun is ahead, where it looks best on the water, but would leave every face in shade. So the light is a stage
// lamp over the viewer's left shoulder.
vec3 towardsLight() {
    return normalize(vec3(0.0, 0.72, 0.0) - 0.46 * _CameraRight + 0.52 * cross(vec3(0.0, 1.0, 0.0), _CameraRight));
}

void main() {
    mat4x3 placement = toWorld();
    vec3 position = placement * vec4(aPosition, 1.0);
    vec3 normal = normalize(placement * vec4(aNormal, 0.0));
    vec3 fromCamera = position - _CameraPosition;

    // Flat tops, such as the deck, are seen at a glancing angle too, but are no edges.
    float rim = (1.0 + dot(normal, normalize(fromCamera))) * (1.0 - pow(saturate(normal.y), 12.0));
    float lapping = 0.05 * sin(position.x * 4.0 + position.z * 3.0 + _Time * 4.0);
    float height = position.y - swellAt(position.xz).x * _Swell.x + lapping;

    vColor = vec4(aColor.rgb * _Color.rgb * exposure(), 1.0 - aColor.a);
    vFog = fogAlong(fromCamera) * (1.0 - 0.7 * vColor.a);

    // Under four guns a creature is flashing half of the time, so white leaves some of its face to be seen.
    vFog = mix(vFog, vec4(_LerpColor.rgb, 1.0), _LerpColor.a * (1.0 - 0.4 * _LerpColor.b));
    vLightRimHeight = vec3(dot(normal, towardsLight()), rim + 0.16 * normal.y, mix(9.0, height, _FoamColor.a));
    gl_Position = _ViewProjection * vec4(position, 1.0);
}
#else
void main() {
    float light = vLightRimHeight.x;
    float bands = 0.58 * passes(light, 0.02, 14.0) + 0.3 * passes(light, 0.5, 14.0) + 0.12 * light;
    vec3 color = vColor.rgb * mix(_ShadeColor.rgb, _LightColor.rgb * 1.06, bands);
    color += (0.35 + 0.65 * vColor.rgb) * _RimColor.rgb * (_RimColor.a * passes(vLightRimHeight.y, 0.72, 9.0));
    color = mix(color, vColor.rgb * 1.15, vColor.a);

    float height = vLightRimHeight.z;
    color = mix(color, _WaterColor.rgb, 0.3 * saturate(1.0 - 1.8 * height));
    color = mix(color, _FoamColor.rgb, passes(-height, -0.1, 25.0));
    oColor = vec4(color * (1.0 - vFog.a) + vFog.rgb, 1.0);
}
#endif
