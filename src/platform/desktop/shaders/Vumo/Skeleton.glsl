// Skeletal characters, whose pages have premultiplied alpha.
#pragma transparent
#pragma state _BlendSource One
#pragma default _Color 1 1 1 1

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Color;

void main()
{
    vec4 texel = texture(_MainTex, v_uv0, -0.75); // The finer mipmap keeps outlines crisp.
    vec4 color = ApplyFog(vec4(texel.rgb / max(texel.a, 1e-4), texel.a) * v_color * _Color);
    fragColor = vec4(color.rgb * color.a, color.a);
}
