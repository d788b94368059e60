// The grass: scenery that follows the time of day, and that turns white as _Frost goes from 0 to 1.
#pragma fragment
uniform sampler2D _MainTex;
uniform vec4 _NightColor;
uniform float _Frost;

void main()
{
    vec3 color = mix(texture(_MainTex, v_uv0).rgb, vec3(0.95, 0.97, 1.0), 0.68 * _Frost);
    fragColor = ApplyFog(vec4(color * _NightColor.rgb, 1.0));
}
