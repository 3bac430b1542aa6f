// A picture of the target's size, premultiplied, laid over it pixel for pixel.

uniform sampler2D Picture;
uniform vec2 Origin; // Where the target lies in the framebuffer.

out vec4 fragment;

void main()
{
    fragment = texelFetch(Picture, ivec2(gl_FragCoord.xy - Origin), 0);
}
