// One triangle over the whole picture, just in front of the far plane, so that only uncovered pixels are shaded.

out vec2 vScreen;

void main()
{
    vScreen = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vScreen * 2.0 - 1.0, 0.9999999, 1.0);
}
