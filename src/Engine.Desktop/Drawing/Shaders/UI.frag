in vec2 vPosition;
in vec2 vUv;
in vec4 vColor;
flat in vec3 vStyle;

uniform sampler2D Picture;
uniform vec4 ClipArea; // centre and half size
uniform float ClipRadius;

out vec4 fragment;

#ifdef GLYPHS
// Texels of distance between the two ends of a glyph's field.
const float FieldDepth = 28.0;

// Four samples a pixel, or the fine strokes of a small character would come and go.
float ink()
{
    vec2 across = dFdx(vUv), down = dFdy(vUv);
    vec2 a = 0.125 * across + 0.375 * down, b = 0.375 * across - 0.125 * down;
    vec4 field = vec4(texture(Picture, vUv + a).r, texture(Picture, vUv - a).r, texture(Picture, vUv + b).r, texture(Picture, vUv - b).r);
    float texelsInPixel = 0.5 * (length(across) + length(down)) * float(textureSize(Picture, 0).x);
    return dot(clamp((field - vStyle.x) * FieldDepth / (0.5 * texelsInPixel) + 0.5, 0.0, 1.0), vec4(0.25));
}
#endif

#ifdef CLIPPED
float insideClip()
{
    vec2 fromCorner = abs(vPosition - ClipArea.xy) - ClipArea.zw + ClipRadius;
    float outside = length(max(fromCorner, 0.0)) + min(max(fromCorner.x, fromCorner.y), 0.0) - ClipRadius;
    return clamp(0.5 - outside / length(dFdx(vPosition)), 0.0, 1.0);
}
#else
float insideClip()
{
    return 1.0;
}
#endif

void main()
{
#if defined(GLYPHS)
    vec4 color = vColor * ink();
#elif defined(PICTURE)
    vec4 color = vColor * texture(Picture, vUv, -0.6);
#else
    vec4 color = vColor;
#endif
    color.rgb = mix(color.rgb, dot(color.rgb, vec3(0.3, 0.55, 0.15)) * vec3(0.96, 0.93, 0.88), vStyle.y);
    color.a *= 1.0 - vStyle.z;
    fragment = color * insideClip();
}
