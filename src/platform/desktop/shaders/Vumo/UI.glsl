// Images and text.
#pragma transparent
#pragma default _Color 1 1 1 1

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Color;

void main()
{
    fragColor = texture(_MainTex, v_uv0) * v_color * _Color;
    ClipClearPixel();
}
