// Pictures, plain colour and distance-field text. With MASK it keeps only what is at least half opaque.

#ifdef VERTEX
layout(location = 0) in vec4 aPlaceAndUv;
layout(location = 1) in vec4 aColor;
layout(location = 2) in vec2 aEdgeAndSoftness;
layout(location = 3) in vec4 aPaintAndAdditive;
#define between out
#else
#define between in
#endif

between vec2 vUv;
between vec4 vColor;
flat between vec2 vEdgeAndSoftness;
flat between vec3 vIsPictureIsGlyphCovers;

#ifdef VERTEX
void main() {
    vUv = aPlaceAndUv.zw;
    vColor = aColor;
    vEdgeAndSoftness = aEdgeAndSoftness;
    vIsPictureIsGlyphCovers = vec3(equal(aPaintAndAdditive.xx, vec2(1.0, 2.0)), 1.0 - aPaintAndAdditive.y / 255.0);
    gl_Position = vec4(aPlaceAndUv.xy, 0.0, 1.0);
}
#else
uniform sampler2D _Picture;
uniform sampler2D _Glyphs;

out vec4 oColor;

void main() {
    vec4 color = vec4(vColor.rgb, 1.0) * vColor.a;

    // The bias keeps a sprite on its sharper copy until it is shrunk to nearly half of that.
    vec4 picture = color * mix(vec4(1.0), texture(_Picture, vUv, -0.45), vIsPictureIsGlyphCovers.x);

    float field = textureLod(_Glyphs, vUv, 0.0).r;
    float blur = max(0.6 * length(vec2(dFdx(field), dFdy(field))), 0.002) + vEdgeAndSoftness.y;
    vec4 glyph = color * smoothstep(-blur, blur, field - vEdgeAndSoftness.x);

    oColor = vIsPictureIsGlyphCovers.y > 0.5 ? glyph : picture;
#ifdef MASK
    if (oColor.a < 0.5)
        discard;
#endif
    oColor.a *= vIsPictureIsGlyphCovers.z;
}
#endif
