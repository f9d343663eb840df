// The vertices of a disc that lies on the water, and rides the swell.

#include "_common.glsl"
#include "_weather.glsl"

between vec2 vUv;
between vec2 vPlace;
between vec4 vColor;

#ifdef VERTEX
void main() {
    vec3 position = aPosition;
    position.y += swellAt(position.xz).x * _Swell.x * step(position.y, 0.5);
    vUv = aUv;
    vPlace = position.xz;

    // Foam goes down with what it belongs to, and a decal would show through the water.
    float afloat = saturate(1.6 + aPosition.y);
    vColor = vec4(aColor.rgb, aColor.a * afloat * (1.0 - fogAlong(position - _CameraPosition).a));
    gl_Position = _ViewProjection * vec4(position, 1.0);
}
#endif
