// The blit that is given no material.
#pragma fragment
uniform sampler2D _MainTex;

void main()
{
    fragColor = texture(_MainTex, v_uv0);
}
