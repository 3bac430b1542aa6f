// Writes premultiplied colour; an additive surface writes no alpha, so one blend function serves all.

centroid in vec4 vColor;
#ifdef VEILED
in vec4 vVeil;
#endif
in vec2 vUv;
in vec3 vFlat;
in vec3 vNormal;
in vec3 vToEye;

uniform sampler2D Picture;
uniform vec3 ToLight;
uniform vec3 LightColor;
uniform vec3 Shade;
uniform float Additive;
uniform float Solid; // 1 where the texture's clear parts show the surface's own colour instead of a hole.
uniform float Emission;
uniform vec4 RimColor;
uniform vec4 ColorLow;
uniform vec4 ColorHigh;
uniform vec4 ColorX;
uniform vec4 ColorY;
uniform vec3 Gradient; // Low height, high height, strength.
uniform vec4 Dissolve; // Centre and distance.

out vec4 result;

const float DissolveEdge = 1.2;

vec3 toon(vec3 base, vec3 n, vec3 toEye)
{
    float sun = dot(n, ToLight);
    float lit = smoothstep(0.08, 0.2, sun);
    vec3 shaded = base * mix(Shade, LightColor, lit) * (0.95 + 0.08 * sun);
    float glint = smoothstep(0.955, 0.975, dot(n, normalize(ToLight + toEye)));
    float rim = smoothstep(0.58, 0.8, 1.0 - dot(n, toEye)) * smoothstep(-0.3, 0.5, n.y);
    vec3 shine = (0.3 * glint * LightColor + 0.28 * rim * RimColor.rgb * RimColor.a) * (0.35 + base);
    return shaded + shine * (1.0 - shaded);
}

vec3 gradient(vec3 n)
{
    float height = clamp((vFlat.y - Gradient.x) / max(Gradient.y - Gradient.x, 1e-4), 0.0, 1.0);
    vec3 side = mix(ColorLow.rgb, ColorHigh.rgb, mix(1.0, height, min(Gradient.z, 1.0)));
    side *= mix(vec3(1.0), ColorX.rgb, n.x * n.x);
    vec3 face = mix(side, ColorY.rgb, smoothstep(0.3, 0.9, n.y));
    return face * mix(mix(Shade, LightColor, 0.75 + 0.25 * dot(n, ToLight)), vec3(1.0), min(Emission, 1.0));
}

void main()
{
    vec4 c = vec4(vColor.rgb * vColor.a, vColor.a);
#ifdef TEXTURED
    vec4 texel = texture(Picture, vUv);
    c *= texel + Solid * (1.0 - texel.a);
#endif

#if defined(TOON)
    vec3 base = c.rgb / max(c.a, 1e-4);
    c.rgb = mix(toon(base, normalize(vNormal), vToEye), base, Emission) * c.a;
#elif defined(BLOB)
    c *= 1.0 - smoothstep(0.72, 1.0, length(vUv * 2.0 - 1.0));
#elif defined(GRADIENT)
    c.rgb *= gradient(normalize(vNormal));
#elif defined(RIM)
    float edge = 1.0 - abs(dot(normalize(vNormal), vToEye));
    c = mix(c, vec4(RimColor.rgb, 1.0) * RimColor.a * min(vColor.a * 3.0, 1.0), edge * edge);
#endif

#ifdef DISSOLVES
    float ripple = sin(vFlat.x * 1.7) * sin(vFlat.z * 1.7) + 0.5 * sin(vFlat.x * 0.6 + vFlat.z * 0.9);
    float inside = Dissolve.w - distance(vFlat.xz, Dissolve.xz) - 0.4 * (ripple + 1.5);
    if (inside <= 0.0) discard;
    c.rgb = mix(RimColor.rgb * c.a, c.rgb, smoothstep(0.0, DissolveEdge, inside));
#endif

#ifdef VEILED
    c.rgb = c.rgb * (1.0 - vVeil.a) + vVeil.rgb * c.a;
#endif
    result = vec4(c.rgb, c.a * (1.0 - Additive));
}
