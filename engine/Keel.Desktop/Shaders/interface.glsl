// PLAIN colour, a PICTURE or a distance-field GLYPH, perhaps greyed. With MASK it keeps only what is at least half opaque.

#ifdef VERTEX
layout(location = 0) in vec4 aPlaceAndUv;
layout(location = 1) in vec4 aColor;
layout(location = 2) in vec2 aEdgeAndSoftness;
layout(location = 3) in vec4 aPaintAdditiveGreyed;
#define between out
#else
#define between in
#endif

between vec2 vUv;
between vec4 vColor;
flat between vec2 vEdgeAndSoftness;
flat between float vCovers;
flat between float vGreyed;

#ifdef VERTEX
void main() {
    vUv = aPlaceAndUv.zw;
    vColor = aColor;
    vEdgeAndSoftness = aEdgeAndSoftness;
    vCovers = 1.0 - aPaintAdditiveGreyed.y;
    vGreyed = aPaintAdditiveGreyed.z;
    gl_Position = vec4(aPlaceAndUv.xy, 0.0, 1.0);
}
#else
uniform sampler2D _Image;

out vec4 oColor;

void main() {
    oColor = vec4(vColor.rgb, 1.0) * vColor.a;
#if defined(PICTURE)
    // The bias keeps a sprite on its sharper copy until it is shrunk to nearly half of that.
    oColor *= texture(_Image, vUv, -0.45);
#elif defined(GLYPH)
    float field = texture(_Image, vUv).r;
    float blur = max(0.6 * length(vec2(dFdx(field), dFdy(field))), 0.002) + vEdgeAndSoftness.y;
    oColor *= smoothstep(-blur, blur, field - vEdgeAndSoftness.x);
#endif
    // Of the same lightness to the eye, so that what is out of use stays legible.
    oColor.rgb = mix(oColor.rgb, vec3(dot(oColor.rgb, vec3(0.299, 0.587, 0.114))), vGreyed);
#ifdef MASK
    if (oColor.a < 0.5)
        discard;
#endif
    oColor.a *= vCovers;
}
#endif
