// Drawn in place of a shader that does not compile.
#pragma fragment
void main()
{
    fragColor = vec4(1.0, 0.0, 1.0, 1.0);
}
