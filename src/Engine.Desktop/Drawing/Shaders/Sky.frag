in vec2 vScreen;

uniform sampler2D Picture;
uniform vec4 UvTransform;
uniform vec4 ColorLow;
uniform vec4 ColorHigh;
uniform vec3 Gradient; // The shares of the screen's height between which the colours blend.

out vec4 result;

void main()
{
    vec3 sky = mix(ColorLow.rgb, ColorHigh.rgb, smoothstep(Gradient.x, max(Gradient.y, Gradient.x + 1e-4), vScreen.y));
#ifdef TEXTURED
    vec2 uv = vScreen * UvTransform.xy + UvTransform.zw;
    vec4 texel = texture(Picture, vec2(uv.x, 1.0 - uv.y));
    sky = sky * (1.0 - texel.a) + texel.rgb;
#endif
    result = vec4(sky, 1.0);
}
