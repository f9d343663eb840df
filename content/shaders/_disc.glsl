// The vertices of a disc that lies on the water, and rides the swell.

#include "_common.glsl"
#include "_weather.glsl"

between vec2 vUv;
between vec2 vPlace;
between vec4 vColor;

#ifdef VERTEX
void main() {
    vec3 position = aPosition;
    if (position.y < 0.5) {
        // It shows where the wave carries it, but keeps the depth of calm water: on a crest it would top the deck.
        position.y += swellAt(position.xz).x * _Swell.x;
        position = mix(_CameraPosition, position, _CameraPosition.y / max(_CameraPosition.y - position.y, 0.01));
    }
    vUv = aUv;
    vPlace = aPosition.xz;

    // Foam goes down with what it belongs to, and a decal would show through the water.
    float afloat = saturate(1.6 + aPosition.y);
    vColor = vec4(aColor.rgb, aColor.a * afloat * (1.0 - fogAlong(position - _CameraPosition).a));
    gl_Position = _ViewProjection * vec4(position, 1.0);
}
#endif
