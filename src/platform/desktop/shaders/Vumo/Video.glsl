// A video on a camera's near plane: as wide as the view, and _Height times as high.
#pragma state _DepthCompare Always
#pragma state _Cull Off

#pragma vertex
uniform float _Height;

void main()
{
    StandardVertex(a_position);
    gl_Position = vec4(a_position.x, a_position.y * _Height, -0.999, 1.0);
}

#pragma fragment
uniform sampler2D _MainTex;

void main()
{
    fragColor = texture(_MainTex, v_uv0);
}
