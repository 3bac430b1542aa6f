// One triangle over the whole picture, at the depth that tells the two passes apart.

uniform float DepthBias;

void main()
{
    gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, DepthBias, 1.0);
}
