layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec3 aStyle;

uniform vec4 WorldToClip[4];

out vec2 vPosition;
out vec2 vUv;
out vec4 vColor;
flat out vec3 vStyle; // the glyph's edge, grey, additive

void main()
{
    vPosition = aPosition;
    vUv = aUv;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    vStyle = aStyle;
    gl_Position = WorldToClip[0] * aPosition.x + WorldToClip[1] * aPosition.y + WorldToClip[3];
}
