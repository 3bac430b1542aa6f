// Every surface of the scene. One of the shadings is defined, and any of QUADS, OUTLINE, TEXTURED, DISSOLVES and VEILED.
// Without VEILED nothing is laid over the colour, which spares a rasteriser on the processor that work in every pixel.

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
#ifndef QUADS
layout(location = 3) in vec3 normal;
layout(location = 4) in vec3 shellNormal;
layout(location = 5) in vec4 toWorldX;
layout(location = 6) in vec4 toWorldY;
layout(location = 7) in vec4 toWorldZ;
layout(location = 8) in vec4 tint;
layout(location = 9) in float flash;
#else
uniform float Flash;
#endif

uniform vec4 WorldToClip[4];
uniform vec4 Eye; // A place with w 1, or the direction towards an orthographic camera with w 0.
uniform vec4 ViewDepth; // The plane through the camera that faces the way it looks.
uniform vec3 Bend; // Centre x, centre z, amount.
uniform vec3 ToLight;
uniform vec3 LightColor;
uniform vec3 Shade;
uniform vec4 FogColor;
uniform vec2 FogRange;
uniform vec4 UvTransform;
uniform float DepthBias;
uniform float Additive;
uniform float Emission;
uniform vec4 RimColor;
uniform vec2 OutlineSize; // In clip units.
uniform vec4 OutlineColor;

centroid out vec4 vColor;
#ifdef VEILED
out vec4 vVeil; // Flash, haze and fog in one: a premultiplied colour laid over the surface.
#endif
out vec2 vUv;
out vec3 vFlat;
out vec3 vNormal;
out vec3 vToEye;

const float Pi = 3.1415927;
const float FullOutlineDistance = 36.0;
const float Haze = 0.45;

vec4 toClip(vec4 v)
{
    return WorldToClip[0] * v.x + WorldToClip[1] * v.y + WorldToClip[2] * v.z + WorldToClip[3] * v.w;
}

vec3 turn(vec4 q, vec3 v)
{
    return v + 2.0 * cross(q.xyz, cross(q.xyz, v) + q.w * v);
}

// Wraps the flat point onto the globe and returns the tilt there. Half angles keep a radius of 10,000 precise.
vec4 bend(inout vec3 p)
{
    if (Bend.z == 0.0) return vec4(0.0, 0.0, 0.0, 1.0);
    vec2 offset = p.xz - Bend.xy;
    float span = max(length(offset), 1e-6);
    vec2 outward = offset / span;
    float h = min(span * Bend.z, Pi) * 0.5;
    float s = h < 0.1 ? h - h * h * h / 6.0 : sin(h); // A card's own sine is coarse near zero.
    float c = sqrt(max(1.0 - s * s, 0.0));
    float chord = 2.0 * s * (1.0 / Bend.z + p.y);
    p.xz = Bend.xy + outward * chord * c;
    p.y -= chord * s;
    return vec4(outward.y * s, 0.0, -outward.x * s, c);
}

vec4 over(vec4 below, vec3 rgb, float amount)
{
    return mix(below, vec4(rgb, 1.0), amount);
}

vec4 veil(vec3 p, float flash)
{
    vec4 veil = vec4(0.0);
#if defined(GROUND) && !defined(OUTLINE)
    float grazing = 1.0 - min(abs(dot(vNormal, vToEye)) * 2.5, 1.0);
    veil = over(veil, RimColor.rgb, RimColor.a * Haze * grazing * grazing);
#endif
#ifndef OUTLINE
    veil = over(veil, vec3(1.0), flash);
#endif
    float fog = FogColor.a * clamp((dot(ViewDepth, vec4(p, 1.0)) - FogRange.x) / (FogRange.y - FogRange.x), 0.0, 1.0);
    return over(veil, FogColor.rgb * (1.0 - Additive), fog);
}

void main()
{
#ifdef QUADS
    vec3 p = position;
    vec3 n = vec3(0.0, 1.0, 0.0);
    float flash = Flash;
    vColor = color;
#else
    vec4 local = vec4(position, 1.0);
    vec3 p = vec3(dot(toWorldX, local), dot(toWorldY, local), dot(toWorldZ, local));
#ifdef OUTLINE
    vec3 n = shellNormal;
    vColor = vec4(OutlineColor.rgb, OutlineColor.a * tint.a * color.a);
#else
    vec3 n = normal;
    vColor = color * tint;
#endif
    // The cofactors keep normals square to a squashed surface.
    vec3 yz = cross(toWorldY.xyz, toWorldZ.xyz);
    n = vec3(dot(yz, n), dot(cross(toWorldZ.xyz, toWorldX.xyz), n), dot(cross(toWorldX.xyz, toWorldY.xyz), n));
    n *= (dot(toWorldX.xyz, yz) < 0.0 ? -1.0 : 1.0) * inversesqrt(max(dot(n, n), 1e-30));
#endif

    vFlat = p;
    vNormal = turn(bend(p), n);
    vToEye = normalize(Eye.xyz - p * Eye.w);
    vUv = uv * UvTransform.xy + UvTransform.zw;
    vUv.y = 1.0 - vUv.y;
    gl_Position = toClip(vec4(p + vToEye * DepthBias, 1.0));

#ifdef OUTLINE
    // The same width on the screen for everything near, and thinner far away, where it would swallow the shape.
    vec4 along = toClip(vec4(vNormal, 0.0));
    vec2 outward = (along.xy * gl_Position.w - gl_Position.xy * along.w) / OutlineSize;
    outward *= inversesqrt(max(dot(outward, outward), 1e-20));
    gl_Position.xy += outward * OutlineSize * min(gl_Position.w, FullOutlineDistance);
#elif defined(GROUND)
    vec3 light = mix(Shade, LightColor, smoothstep(-0.35, 0.75, dot(vNormal, ToLight)));
    vColor.rgb *= mix(light, vec3(1.0), Emission);
#endif

#ifdef VEILED
    vVeil = veil(p, flash);
#endif
}
