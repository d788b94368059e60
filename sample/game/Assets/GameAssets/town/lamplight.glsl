// A glow that is added to the picture as night falls.
#pragma transparent
#pragma state _BlendDestination One

#pragma fragment
uniform sampler2D _MainTex;
uniform float _DayNightTexLerp;

void main()
{
    fragColor = texture(_MainTex, v_uv0) * v_color * _DayNightTexLerp;
}
