// A model's back faces, pushed outwards and darkened: what sticks out behind the model is its outline.

#include "_common.glsl"
#include "_weather.glsl"

// The ink, and in its alpha how little of the model's own colour shows through.
uniform vec4 _OutlineColor;

// World units; the least and the most pixels of a picture 720 high; and the distance by which it has thinned away.
uniform vec4 _OutlineWidth;

flat between vec3 vColor;

#ifdef VERTEX
void main() {
    mat4x3 placement = toWorld();
    vec3 position = placement * vec4(aPosition, 1.0);
    vec3 normal = normalize(placement * vec4(aNormal, 0.0));
    vec3 fromCamera = position - _CameraPosition;

    float depth = (_ViewProjection * vec4(position, 1.0)).w;
    float lens = length(vec3(_ViewProjection[0].y, _ViewProjection[1].y, _ViewProjection[2].y));
    float pixel = depth / (lens * 360.0);
    float width = clamp(_OutlineWidth.x, _OutlineWidth.y * pixel, _OutlineWidth.z * pixel);
    width *= saturate(6.0 - 6.0 * length(fromCamera) / _OutlineWidth.w);

    // Set back a little, it inks the silhouette and the big overlaps, and not every seam between parts.
    position += (normal + normalize(fromCamera) * 1.5) * width;

    vec4 fog = fogAlong(fromCamera);
    vColor = mix(aColor.rgb * _ShadeColor.rgb, _OutlineColor.rgb, _OutlineColor.a) * (1.0 - fog.a) + fog.rgb;
    gl_Position = _ViewProjection * vec4(position, 1.0);
}
#else
void main() {
    oColor = vec4(vColor, 1.0);
}
#endif
