// An image in gray. _grayScale is the share of its colour that is left.
#pragma transparent
#pragma default _Color 1 1 1 1

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _grayScale;

void main()
{
    vec4 color = texture(_MainTex, v_uv0) * v_color * _Color;
    float luminance = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    fragColor = vec4(mix(vec3(luminance), color.rgb, _grayScale), color.a);
    ClipClearPixel();
}
