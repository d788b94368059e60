// A sprite that the fog leaves alone.
#pragma transparent

#pragma fragment
uniform sampler2D _MainTex;

void main()
{
    fragColor = texture(_MainTex, v_uv0) * vec4(0.85, 0.83, 0.8, 1.0); // The bloom makes up the rest.
}
