// Smooths the steps of edges drawn with one sample a pixel. Where the brightness jumps, a pixel takes a share of its
// neighbour across the edge: the more, the nearer it lies to the end of its step, or the more it stands out alone.

uniform sampler2D Picture;
uniform vec2 Origin; // Where the picture lies in the target.

out vec4 result;

// An edge is a jump of at least this much brightness, and of this share of the brightest pixel around.
const float Least = 0.0625;
const float Share = 0.125;
const float Subpixel = 0.75;
const int Steps = 8;
const float Strides[Steps] = float[](1.0, 1.5, 2.0, 2.0, 2.0, 2.0, 4.0, 8.0);

float luma(vec4 c)
{
    return dot(c.rgb, vec3(0.299, 0.587, 0.114));
}

float at(ivec2 p, ivec2 offset)
{
    return luma(texelFetch(Picture, clamp(p + offset, ivec2(0), textureSize(Picture, 0) - 1), 0));
}

void main()
{
    vec2 here = gl_FragCoord.xy - Origin;
    ivec2 p = ivec2(here);
    vec4 centre = texelFetch(Picture, p, 0);
    float m = luma(centre);
    float n = at(p, ivec2(0, 1)), s = at(p, ivec2(0, -1)), e = at(p, ivec2(1, 0)), w = at(p, ivec2(-1, 0));
    float hi = max(max(max(n, s), max(e, w)), m);
    float range = hi - min(min(min(n, s), min(e, w)), m);
#ifdef FIND
    // Copies the pixels off an edge; their depth then keeps the smoothing pass away.
    if (range >= max(Least, hi * Share)) discard;
    result = centre;
#else
    float ne = at(p, ivec2(1, 1)), nw = at(p, ivec2(-1, 1)), se = at(p, ivec2(1, -1)), sw = at(p, ivec2(-1, -1));
    float across = abs(nw + ne - 2.0 * n) + 2.0 * abs(w + e - 2.0 * m) + abs(sw + se - 2.0 * s);
    float up = abs(nw + sw - 2.0 * w) + 2.0 * abs(n + s - 2.0 * m) + abs(ne + se - 2.0 * e);
    bool alongX = across >= up; // The brightness changes up the picture, so the edge runs along x.

    vec2 texel = 1.0 / vec2(textureSize(Picture, 0));
    vec2 normal = alongX ? vec2(0.0, texel.y) : vec2(texel.x, 0.0);
    vec2 tangent = alongX ? vec2(texel.x, 0.0) : vec2(0.0, texel.y);
    float plus = alongX ? n : e, minus = alongX ? s : w;
    bool towardsPlus = abs(plus - m) >= abs(minus - m);
    float other = towardsPlus ? plus : minus;
    normal = towardsPlus ? normal : -normal;

    // Walk along the edge both ways, halfway to the neighbour, until the pair of pixels no longer straddles it.
    vec2 uv = here * texel;
    vec2 onEdge = uv + 0.5 * normal;
    float middle = 0.5 * (m + other);
    float limit = 0.25 * abs(other - m);
    vec2 back = onEdge - tangent, ahead = onEdge + tangent;
    float endBack = luma(textureLod(Picture, back, 0.0)) - middle;
    float endAhead = luma(textureLod(Picture, ahead, 0.0)) - middle;
    bool doneBack = abs(endBack) >= limit, doneAhead = abs(endAhead) >= limit;
    for (int i = 1; i < Steps && !(doneBack && doneAhead); i++)
    {
        if (!doneBack)
        {
            back -= tangent * Strides[i];
            endBack = luma(textureLod(Picture, back, 0.0)) - middle;
            doneBack = abs(endBack) >= limit;
        }

        if (!doneAhead)
        {
            ahead += tangent * Strides[i];
            endAhead = luma(textureLod(Picture, ahead, 0.0)) - middle;
            doneAhead = abs(endAhead) >= limit;
        }
    }

    float toBack = alongX ? uv.x - back.x : uv.y - back.y;
    float toAhead = alongX ? ahead.x - uv.x : ahead.y - uv.y;
    float nearEnd = toBack < toAhead ? endBack : endAhead;
    // Only an end where the step turns towards this pixel's side moves it.
    bool turns = (nearEnd < 0.0) != (m - middle < 0.0);
    float shift = turns ? 0.5 - min(toBack, toAhead) / (toBack + toAhead) : 0.0;

    float average = (2.0 * (n + s + e + w) + ne + nw + se + sw) / 12.0;
    float alone = clamp(abs(average - m) / range, 0.0, 1.0);
    alone = (3.0 - 2.0 * alone) * alone * alone;
    shift = max(shift, alone * alone * Subpixel);
    result = textureLod(Picture, uv + shift * normal, 0.0);
#endif
}
