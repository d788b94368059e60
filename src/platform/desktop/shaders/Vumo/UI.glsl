// Images and text.
#pragma transparent
#pragma default _Color 1 1 1 1

#pragma vertex
uniform vec4 _Color;

void main()
{
    StandardVertex(a_position);
    v_color *= _Color; // Here and not for every pixel: the UI covers most of them, often several times.
}

#pragma fragment
uniform sampler2D _MainTex;

void main()
{
#ifdef VUMO_WHITE
    fragColor = texture(_MainTex, v_uv0); // Every colour of the batch is white.
#else
    fragColor = texture(_MainTex, v_uv0) * v_color;
#endif
    ClipClearPixel();
}
