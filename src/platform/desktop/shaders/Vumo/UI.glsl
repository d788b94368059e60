// Images and text.
#pragma transparent
#pragma default _Color 1 1 1 1

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Color;

void main()
{
    fragColor = texture(_MainTex, v_uv0) * v_color * _Color;
#ifdef ALPHA_CLIP
    if (fragColor.a < 0.002)
        discard;
#endif
}
