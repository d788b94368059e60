// Opaque surfaces that need no light. With ALPHA_CLIP, what is fainter than _Cutoff is cut out.
#pragma default _Color 1 1 1 1
#pragma default _Cutoff 0.5

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Cutoff;

void main()
{
    vec4 surface = CutOut(texture(_MainTex, v_uv0) * v_color * _Color, _Cutoff);
    fragColor = ApplyFog(vec4(surface.rgb, 1.0));
}
