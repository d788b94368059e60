// The cells under a piece of furniture. The first texture coordinate picks each cell's colour.
#pragma transparent
#pragma default _Color0 0 1 0 0.5
#pragma default _Color1 1 0 0 0.5

#pragma fragment
uniform vec4 _Color0;
uniform vec4 _Color1;

void main()
{
    fragColor = mix(_Color0, _Color1, step(0.5, v_uv0.x));
}
