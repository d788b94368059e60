// An image cut by the alpha of a mask texture, which lies over the image's own texture.
#pragma transparent
#pragma default _Color 1 1 1 1

#pragma fragment
uniform sampler2D _MainTex;
uniform sampler2D _MaskTex;
uniform vec4 _Color;

void main()
{
    fragColor = texture(_MainTex, v_uv0) * v_color * _Color;
    fragColor.a *= texture(_MaskTex, v_uv0).a;
    ClipClearPixel();
}
