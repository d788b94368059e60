// A blurred image. _Distance is how far the blur reaches, in pixels of the texture.
#pragma transparent
#pragma default _Color 1 1 1 1

#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Distance;

const float Weights[5] = float[](0.0625, 0.25, 0.375, 0.25, 0.0625);

void main()
{
    vec2 spacing = _Distance * 0.5 / vec2(textureSize(_MainTex, 0));
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 25; i++)
    {
        vec4 texel = texture(_MainTex, v_uv0 + vec2(i % 5 - 2, i / 5 - 2) * spacing);
        sum += vec4(texel.rgb, 1.0) * texel.a * Weights[i % 5] * Weights[i / 5]; // Clear pixels lend no colour.
    }
    fragColor = vec4(sum.rgb / max(sum.a, 0.0001), sum.a) * v_color * _Color;
    ClipClearPixel();
}
